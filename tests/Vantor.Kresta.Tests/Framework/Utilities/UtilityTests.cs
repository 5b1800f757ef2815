/*
 * Checks the shared helpers: both kinds of singleton, the parsing of vectors and enum members, and
 * the log files. Manager and Keeper are the smallest classes that make a singleton of each kind.
 */
using Vantor.CommonUtils;

namespace Vantor.Kresta.Tests;

public class UtilityTests
{
    [Fact]
    public void A_singleton_is_stored_before_its_one_Init_and_ends_with_its_world()
    {
        using var world = new BareWorld();
        Assert.Null(Manager.Existing);
        var first = Manager.getInstance;
        Assert.Equal([first], Manager.getInstance.SeenInInit);

        Manager.Release();
        // This makes a new instance, so that the null below comes from the host's start and not
        // from the Release above.
        Assert.NotSame(first, Manager.getInstance);
        world.Host.Start();
        Assert.Null(Manager.Existing);
    }

    [Fact]
    public void A_scene_singleton_is_made_under_Boot()
    {
        using var world = new BareWorld();
        _ = new Node("Boot");
        var first = Keeper.instance;

        Assert.Equal("Boot/Keeper", first.Node.Path);
        Assert.Same(first, Keeper.instance);
        first.DestroySelf(imm: true);
        Assert.NotSame(first, Keeper.instance);
    }

    [Theory]
    [InlineData(" 1.5,-2,3 ", 1.5, -2, 3)]
    [InlineData("1,2", 0, 0, 0)]
    [InlineData("1,2,3,4", 0, 0, 0)]
    [InlineData(null, 0, 0, 0)]
    public void Only_three_numbers_make_a_vector(string? text, float x, float y, float z) =>
        Assert.Equal(new(x, y, z), Vector3Ex.GetVec3ByString(text));

    /// <summary>
    /// Enum.Parse would take the number in a string for a member, so ToEnum has to refuse it
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("gold")]
    [InlineData("1000")]
    public void Only_its_exact_name_gives_a_member(string text) =>
        Assert.Throws<ArgumentException>(() => CommonUtils.CommonUtils.ToEnum<GameResType>(text));

    [Fact]
    public void The_first_message_opens_the_log_file()
    {
        using var world = new BareWorld();
        FileLogger.Log("one");
        world.Host.Wait(2);
        FileLogger.CreateNewLogFile();
        FileLogger.Log("two");
        // Stops the logger before its files are read back.
        FileLogger.Stop();

        var files = FileLogger.LogPaths.Select(File.ReadAllLines).ToList();
        Assert.Equal(["one", "two"], files.Select(lines => lines[1]));
        Assert.Contains("STARTED NEW LOG SESSION", files[0][0]);
    }

    sealed class Manager : SingletonX<Manager>
    {
        public List<Manager> SeenInInit { get; } = [];

        /// <summary>
        /// Asks for the instance from within Init. If it were stored only afterwards, this call
        /// would find none and make another.
        /// </summary>
        public override void Init() => SeenInInit.Add(getInstance);

        public override void Dispose() { }
    }

    sealed class Keeper : MonoSingleton<Keeper>;
}
