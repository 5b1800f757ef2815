/*
 * Plays 700 random inputs from a seed and a save, and fails by exception alone.
 */
namespace Vantor.Kresta.Tests;

public class RandomPlayTests
{
    [Theory]
    [InlineData(1, StartingSave.New)]
    [InlineData(2, StartingSave.Late)]
    public void Random_play_breaks_nothing(int seed, StartingSave save)
    {
        using var player = new RandomPlayer(seed, save, new());
        player.Play(inputs: 700);
    }
}
