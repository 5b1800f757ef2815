namespace Bake.Audio;

/// <summary>One clip as a list of notes. Times are seconds, levels decibels, and pitches semitones with 69 at 440 Hz.</summary>
sealed record Score(string Name, bool Loops, double Length, double Level, double Reverb, IReadOnlyList<Note> Notes);

sealed record Voice(string Name, Instrument Instrument, double Level, double Pan, int Lowest);

sealed record Note(Voice Voice, double Start, double Length, int Pitch, int EndPitch, float Force);
