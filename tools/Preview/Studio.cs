/*
 * Shoots each subject by running Film twice: once to measure what is drawn, once to render it cut
 * to that area. Each run of Film starts the host's world anew, places the templates, picks a
 * camera and yields a draw list per frame. Film is an iterator, so the world advances only as its
 * takes are consumed.
 */
using Vantor.Engine.Headless;
using Vantor.Kresta;

namespace Vantor.Preview;

/// <summary>Sets templates up in a world of their own and takes pictures of them.</summary>
sealed class Studio(Options options) : IDisposable
{
    const float Margin = 12;
    const float SettlingTime = 1;

    static readonly Color Grass = Color.Parse("#86c05a");

    readonly HeadlessHost host = new() { Font = new SkiaFont() };
    readonly Snapshot snapshot = new();

    public List<SKBitmap> Shoot(string subject)
    {
        // The world is seeded, so a rehearsal tells how much of the screen the real take needs.
        var corners = Film(subject).SelectMany(take => take.List.Vertices.ToArray()).Select(vertex => vertex.Position).ToList();
        // The corners come from all frames, so the pictures of a strip share one size and nothing
        // that moves is cut off short of the screen's edge. Corners from (100, 50) to (200, 90)
        // give an area from (88, 38) to (212, 102). With a chosen camera, or nothing drawn, it is
        // the whole screen.
        var area = options.Camera is not null || corners.Count == 0 ? Stage.Screen : Stage.Screen.Intersect(
            new(corners.Aggregate(Vector2.Min) - new Vector2(Margin), corners.Aggregate(Vector2.Max) + new Vector2(Margin)));
        return [.. Film(subject).Select(take => snapshot.Render(take.List, take.Density, area))];
    }

    public void Dispose()
    {
        snapshot.Dispose();
        host.Dispose();
    }

    IEnumerable<(DrawList List, float Density)> Film(string subject)
    {
        var world = host.Start();
        world.Scene.AddComponentTypes(typeof(Main).Assembly);
        world.Scene.SortAxis = Vector3.UnitY;
        // Place asks for a template by its bare file name, so the bundles must be search paths
        // before it runs.
        foreach (var bundle in world.Assets.Manifest.Assets.Values)
            world.Assets.AddSearchPath(bundle);
        var canvas = new UiRect("Canvas").Add<Canvas>();
        var roots = Array.ConvertAll(subject.Split('+'), name => Place(name, canvas.Node));

        var ownCamera = roots.SelectMany(root => root.GetBelow<Camera>()).FirstOrDefault(camera => !camera.IsOverlay);
        var camera = ownCamera ?? new Node("Camera").Add(new Camera { Background = Grass });
        if (options.Camera is { } position)
            camera.Node.Position = position.WithZ(camera.Node.Position.Z);
        // Zoom 2 halves the camera's view. Subjects made only of UiRects get double the density as
        // well, which goes along with the take so that Render uses the same.
        var density = roots.All(root => root is UiRect) ? options.Zoom : 1;
        camera.ViewSize /= options.Zoom;

        host.Wait(options.Frames == 1 ? SettlingTime : HeadlessHost.FrameTime);
        for (var i = 0; i < options.Frames; i++)
        {
            yield return (world.Draw(density), density);
            // The interval is rounded to whole frames, since the world advances only by those.
            host.Step((int)MathF.Round(options.Every / HeadlessHost.FrameTime));
        }
    }

    Node Place(string name, Node canvas)
    {
        var root = Stage.Assets.Instantiate(name + ".prefab");
        root.IsActive = true;
        // A UiRect that brings its own Canvas stays a root; the others share the one made in Film.
        if (root is UiRect && root.Get<Canvas>() is null)
            root.SetParent(canvas);
        if (options.Clip is not null)
            root.GetBelow<Animator>().FirstOrDefault()?.Play(options.Clip);
        return root;
    }
}
