/*
 * Tests the town camera in a bare world, without the game around it. The constructor lays out flat
 * ground and a rig with a camera, and xUnit repeats it for each case, so no position or zoom
 * carries over. Input is posted and the world moved on by fixed steps, which makes the distances
 * exact enough to compare.
 */
namespace Vantor.Kresta.Tests.Town;

public sealed class CameraRigTests : IDisposable
{
    readonly BareWorld world = new();
    readonly CameraParamController rig;

    public CameraRigTests()
    {
        // The ground and the water get a flat collider on a layer of their own, 1000 wide to
        // either side of the origin, for the rig to measure against.
        foreach (var layer in (string[])["GroundCollider", "Water"])
            new Node(layer) { Layer = Stage.Scene.Layer(layer) }.Add(new BoxCollider { BoxSize = new(2000, 0, 2000) });
        var node = new Node("Rig") { LocalPosition = new(0, 30, -100) };
        new Node("Camera", node).Add(new Camera { Forward = new(0, -0.6f, 0.8f), ViewSize = 20 });
        rig = node.Add(new CameraParamController { ScreenSize = new(1334, 750) });
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The widest screen is 20:9, and its 48 is 60 × (16/9) ÷ (20/9). The ground measure is the
    /// same for all three.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 60)]
    [InlineData(1920, 1080, 60)]
    [InlineData(2400, 1080, 48)]
    public void It_fits_the_view_to_the_screen_and_measures_the_ground(float width, float height, float fieldOfView)
    {
        rig.ScreenSize = new(width, height);

        world.Host.Step();

        Assert.Equal(fieldOfView, rig.MainCamera.FieldOfView, 0.01f);
        Assert.Equal(65, rig.MoveFrowardMax, 0.01f);
    }

    /// <summary>
    /// The rig moves against the pull: 50 to the right gives -0.2 in X. At 123.55 a pull to the
    /// left can add nothing in X and moves the rig 2 in Z instead; at 200 it moves in neither.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0, -0.2f, 0)]
    [InlineData(0, 0, 50, 0, -0.2f)]
    [InlineData(123.55f, -50, 0, 0, 2)]
    [InlineData(200, -50, 0, 0, 0)]
    public void A_held_pointer_pans_it_and_at_the_edge_it_slips_sideways(float startX, float pullX, float pullY, float movedX, float movedZ)
    {
        rig.SetCameraXValue(startX);
        Step(input => input.PostButton(MouseButton.Primary, down: true, Vector2.Zero));

        Step(input => input.PostMove(new(pullX, pullY)));
        Step(_ => { });

        Assert.Equal(startX + movedX, rig.Node.Position.X, 0.001f);
        Assert.Equal(-100 + movedZ, rig.Node.Position.Z, 0.001f);
    }

    [Fact]
    public void The_wheel_and_a_pinch_zoom_it_within_its_limits()
    {
        Step(input => input.PostWheel(0.1f));
        Assert.Equal(19.8f, rig.MainCamera.ViewSize, 0.001f);

        Step(input => input.PostButton(MouseButton.Primary, down: true, Vector2.Zero));
        Step(input => input.PostSecondFinger(new(100, 0)));
        // The fingers go from 100 to 300 apart, which brings the view down to 10, where it stops.
        Step(input => input.PostSecondFinger(new(300, 0)));
        world.Host.Wait(2);

        Assert.Equal(10, rig.MainCamera.ViewSize, 0.001f);
    }

    /// <summary>A frame of exactly one fixed step.</summary>
    static void Step(Action<Input> post)
    {
        post(Stage.Input);
        World.Current.Step(Clock.FixedStep);
    }
}
