/*
 * Starts the built game as a separate process on a virtual desktop and judges it from outside: by
 * its save file, its exit code and what it writes to its output streams. Input goes in through
 * xdotool, and the TERM signal asks the game to end. Each test disposes of the game before the
 * desktop it runs on, since the later using is released first.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Vantor.Engine.Headless;
using Vantor.Kresta.Harness;

namespace Vantor.Kresta.Desktop.Tests;

public class ExecutableTests
{
    [LinuxFact]
    public void A_click_in_the_resized_window_agrees_and_both_losing_focus_and_a_signal_save_it()
    {
        const int Width = 900, Height = 600;
        // The button's place comes from a headless run in screen units, and the letterbox turns it
        // into pixels of the resized window. Moving the window to 0 0 below makes these the
        // desktop's pixels too.
        var button = Vector2.Round(new Letterbox(Width, Height).ToPixels(PlaceOfAgreeButton()));
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame();
        var window = desktop.WindowOf(game);
        var save = Path.Combine(desktop.SaveFolder, Preferences.FileName);
        desktop.Xdotool($"windowmove {window} 0 0 windowsize {window} {Width} {Height}");

        // Nothing outside tells when the log-on screen is up, so the click is repeated until it takes.
        VirtualDesktop.WaitUntil(game, () =>
        {
            desktop.Xdotool($"windowfocus {window} mousemove {button.X} {button.Y} click 1 sleep 0.2 windowfocus 0");
            return HasAgreed(save);
        });
        // Losing focus has already written the save. Deleting it means that the last assertion can
        // only be met by a save made on the signal.
        File.Delete(save);
        game.Signal("TERM");

        var (code, errors) = game.WaitForExit();
        Assert.False(errors.Contains($"[{LogLevel.Fault}]"), errors);
        // A process simply killed by TERM would give 143, so 0 shows that the game handled the
        // signal and ended in order.
        Assert.Equal(0, code);
        Assert.True(HasAgreed(save));
    }

    [LinuxFact]
    public void The_warm_up_compiles_the_engine_and_the_logic_module_without_a_skip()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame();

        WaitForWarmUp(game, typeof(World).Assembly, typeof(Main).Assembly);
        game.Signal("TERM");

        var (code, errors) = game.WaitForExit();
        // Warnings fail this test as well as faults.
        Assert.False(errors.Contains($"[{LogLevel.Warning}]") || errors.Contains($"[{LogLevel.Fault}]"), errors);
        Assert.Equal(0, code);
    }

    [LinuxFact]
    public void A_second_copy_says_so_and_ends_by_itself_while_the_first_plays_on()
    {
        using var desktop = new VirtualDesktop();
        using var first = desktop.StartGame();
        // The first copy must have its window before the second starts, or it would be open which
        // of the two is refused.
        desktop.WindowOf(first);

        using var second = desktop.StartGame();

        AssertRefused(second, "already running");
        Assert.False(first.HasExited);
    }

    [LinuxFact]
    public void Without_a_display_it_says_what_to_do()
    {
        using var desktop = new VirtualDesktop(withDisplay: false);
        using var game = desktop.StartGame();

        AssertRefused(game, "There is no display");
    }

    /// <summary>
    /// No signal is sent here: the game has to end by itself, with code 1 and the reason among its
    /// errors.
    /// </summary>
    static void AssertRefused(ChildProcess game, string reason)
    {
        var (code, errors) = game.WaitForExit();
        Assert.Contains(reason, errors);
        Assert.Equal(1, code);
    }

    /// <summary>Reads what the game writes until the warm-up has said that it is done with each assembly, by name.</summary>
    static void WaitForWarmUp(ChildProcess game, params Assembly[] assemblies)
    {
        // The words before the name and the comma after it keep one assembly's line from matching
        // another whose name merely begins or ends alike.
        var left = assemblies.Select(assembly => $" methods of {assembly.GetName().Name},").ToList();
        while (left.Count > 0)
        {
            var read = game.Output.ReadLineAsync();
            if (!read.Wait(ChildProcess.Patience))
            {
                game.Kill();
                throw new TimeoutException($"The warm-up did not end: {game.WaitForExit().Errors}");
            }
            // A null line means that the output has closed, so the awaited lines can no longer
            // come.
            var line = read.Result ?? throw new InvalidOperationException($"The game ended first: {game.WaitForExit()}");
            left.RemoveAll(line.Contains);
        }
    }

    /// <summary>
    /// The file maps names to strings, and this record is itself JSON inside such a string, so it
    /// is parsed twice. A missing file or record counts as not agreed.
    /// </summary>
    static bool HasAgreed(string save) =>
        File.Exists(save) && (string?)JsonNode.Parse(File.ReadAllText(save))!["K^^Tower"] is { } record &&
        (int)JsonNode.Parse(record)!["BaseUserInfo"]!["AgreeServiceAgreement"]! == 1;

    /// <summary>Asked of a headless run, so that the screen's layout is free to change.</summary>
    /// <exception cref="UnreadableContentException">A shipped table cannot be read, so the game would not start.</exception>
    static Vector2 PlaceOfAgreeButton()
    {
        using var host = new HeadlessHost();
        ShippedTables.ThrowIfUnreadable(host);
        Program.Boot(host.Start());
        host.WaitUntil(() => Stage.Scene.Find("BtnAgree") is not null);
        // The bounds are read a second after the button appears, so whatever moves it must have
        // come to rest by then.
        host.Wait(1);
        return ((UiRect)Stage.Scene.Find("BtnAgree")!).ScreenBounds.Center;
    }
}
