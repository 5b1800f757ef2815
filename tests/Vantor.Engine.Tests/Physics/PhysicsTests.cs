/*
 * Checks line and ray casts against four box colliders that the constructor builds under a node at
 * x = 10. Each test casts through Stage.Physics and compares the name of the node hit, with a null
 * hit standing for a miss.
 */
namespace Vantor.Engine.Tests;

public class PhysicsTests : EngineTest
{
    public PhysicsTests() => Build("""
        <Node pos="10 0">
          <BoxCollider name="far" pos="4 0" scale="2" layer="Walls"/>
          <BoxCollider name="off" pos="1 0" active="false"/>
          <BoxCollider name="near" pos="2 0"/>
          <BoxCollider name="front" pos="4 0 -1" center="0 0.9"/>
        </Node>
        """);

    /// <summary>
    /// The default box is 1 wide, so near (centre 12) begins at 11.5 and far (centre 14, scale 2)
    /// ends at 15. A line that starts inside a box hits at its own start, hence 12.
    /// </summary>
    [Theory]
    [InlineData(10, 20, null, "near", 11.5f)]
    [InlineData(20, 10, null, "far", 15f)]
    [InlineData(10, 20, "Walls", "far", 13f)]
    [InlineData(12, 20, null, "near", 12f)]
    [InlineData(10, 11.4f, null, null, null)]
    public void A_line_hits_the_first_live_box_on_its_layers(float from, float to, string? layer, string? name, float? x)
    {
        var hit = Stage.Physics.Linecast(new(from, 0), new(to, 0), layer is null ? Physics.AllLayers : Stage.Scene.LayerMask(layer));

        Assert.Equal((name, x), (hit?.Collider.Node.Name, hit?.Point.X));
    }

    [Theory]
    [InlineData(0, "far")]
    [InlineData(70, "front")]
    [InlineData(-110, null)]
    public void A_ray_from_the_camera_hits_the_nearest_box_under_the_pointer(float y, string? name)
    {
        var camera = Build("""<Camera pos="13 0 -10"/>""").Get<Camera>()!;

        Assert.Equal(name, Stage.Physics.Raycast(camera.ScreenToRay(new(100, y)))?.Collider.Node.Name);
    }
}
