/*
 * Reads animation clips from XML and samples their tracks. Clip.Parse hands each child element to
 * Track.Parse, which reads every attribute through Reading, so that a bad one surfaces as a
 * TrackFormatException carrying its element and attribute name. Afterwards Track.At gives the
 * value for a time in seconds, eased between the two keys around it.
 */
using System.Xml.Linq;

namespace Vantor.Engine;

enum Channel { X, Y, Rotation, Scale, ScaleX, ScaleY, Alpha, Sprite }

/// <summary>Keyframes for the nodes below an animator.</summary>
sealed record Clip(string Name, float Length, bool Loop, string? Next, Track[] Tracks)
{
    public static Clip Parse(XElement clip, TemplateNames names) => new(
        (string)clip.Attribute("name")!,
        (float?)clip.Attribute("length") is > 0 and var length ? length : throw new FormatException("Expected a length above 0."),
        (bool?)clip.Attribute("loop") ?? false,
        (string?)clip.Attribute("next"),
        [.. clip.Elements().Select(track => Track.Parse(track, names))]);
}

/// <summary>A track of a clip that cannot be read, with the attribute at fault, so that it is told where it was written.</summary>
sealed class TrackFormatException(XElement track, string key, Exception error)
    : FormatException($"track {track.Attribute(key)}: {error.Message.TrimEnd('.')}.", error)
{
    public XElement Track => track;

    public string Key => key;
}

sealed record Track(string Path, Channel Channel, Ease Ease, Track.Key[] Keys)
{
    /// <exception cref="TrackFormatException">An attribute of the track cannot be read.</exception>
    public static Track Parse(XElement track, TemplateNames names)
    {
        // The channel is read before the keys because it decides whether their second part is a
        // number or a sprite name. A missing property fails in Enum.Parse with an
        // ArgumentException, which Reading wraps too.
        var channel = Reading(track, "property", () => Enum.Parse<Channel>((string)track.Attribute("property")!, ignoreCase: true));
        Key[] keys = Reading(track, "keys", () =>
        {
            // Filling the array here runs the whole query inside Reading; left lazy, its errors
            // would escape the catch.
            Key[] read =
            [
                .. Values.Words((string?)track.Attribute("keys") ?? "").Select(key => key.Split(':')).Select(key => key switch
                {
                    [var time, var sprite] when channel == Channel.Sprite => new Key(Values.Number(time), 0, names.Sprite(sprite)),
                    [var time, var value] => new Key(Values.Number(time), Values.Number(value), null),
                    _ => throw new FormatException("Expected keys of the form time:value."),
                }),
            ];
            // At starts from Keys[0], so an empty track must not get through.
            return read.Length > 0 ? read : throw new FormatException("Expected at least one key.");
        });
        var ease = Reading(track, "ease", () => Enum.Parse<Ease>((string?)track.Attribute("ease") ?? nameof(Ease.InOutSine)));
        return new Track((string?)track.Attribute("path") ?? "", channel, ease, keys);
    }

    static T Reading<T>(XElement track, string key, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidCastException or OverflowException
            or InvalidDataException)
        {
            throw new TrackFormatException(track, key, error);
        }
    }

    /// <summary>The key in force at a time, its value eased on towards the next.</summary>
    public Key At(float time)
    {
        var index = 0;
        // The scan counts on keys in ascending time. Where two share a time, the later one wins,
        // which allows a sudden jump.
        while (index + 1 < Keys.Length && Keys[index + 1].Time <= time)
            index++;
        var last = Keys[index];
        if (index + 1 == Keys.Length || time <= last.Time)
            return last;
        var next = Keys[index + 1];
        // Here last.Time < time < next.Time, so the divisor is above 0. Between keys 0:0 and 1:10
        // under InQuad, time 0.25 eases to 0.0625 and gives 0.625. The sprite stays that of the
        // earlier key, so sprites switch without blending.
        return last with { Value = float.Lerp(last.Value, next.Value, Ease.At((time - last.Time) / (next.Time - last.Time))) };
    }

    public readonly record struct Key(float Time, float Value, Sprite? Sprite);
}
