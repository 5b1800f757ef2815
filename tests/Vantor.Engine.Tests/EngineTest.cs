namespace Vantor.Engine.Tests;

/// <summary>Gives each test an empty world, whose data folder has the sprites "white" and "a" on one page and "b" on another.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host.Overrides["manifest.json"] = """
            {"Assets":{"Art/All.spriteatlas":"Art","Toys/Ball.prefab":"Toys","Toys/Kite.prefab":"Toys"},
             "Sprites":{"white":"All","a":"All","b":"All"}}
            """;
        Host.Overrides["Art/All.spriteatlas"] = """
            {"Pages":[{"File":"a.png","Width":64,"Height":64},{"File":"b.png","Width":64,"Height":64}],
             "Sprites":[{"Name":"white","Page":0,"X":0,"Y":0,"W":4,"H":4,"Box":[0,0,4,4]},
                        {"Name":"a","Page":0,"X":8,"Y":0,"W":30,"H":30,"Box":[-50,-50,100,100]},
                        {"Name":"b","Page":1,"X":0,"Y":0,"W":30,"H":30,"Box":[-50,-50,100,100]}]}
            """;
        Host.Overrides["Assets/Clips.clips"] = "<Clips/>";
        Host.Start().Scene.AddComponentTypes(GetType().Assembly);
    }

    protected HeadlessHost Host { get; } = new();

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Makes a template, as long before the next press as the hold-off asks: a canvas that comes holds off the pointer for a
    /// double-click, which the host's clock passes by, and the game's does not.
    /// </summary>
    protected Node Build(string xml)
    {
        var made = Template.Parse(xml).Instantiate();
        PassHoldOff();
        return made;
    }

    protected void PassHoldOff()
    {
        Host.World.MarkDrawn();
        Host.UtcNow += TimeSpan.FromSeconds(0.3);
    }

    /// <returns>The first widget of the kind on a new canvas.</returns>
    protected T OnCanvas<T>(string xml) where T : class => Build($"<Canvas>{xml}</Canvas>").GetBelow<T>().First();
}
