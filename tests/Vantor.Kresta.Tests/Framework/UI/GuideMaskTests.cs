/*
 * Checks which widget a pointer hits in and around the hole of a guide mask, while the hole is
 * moved, closed to clicks and destroyed.
 */
namespace Vantor.Kresta.Tests;

public class GuideMaskTests
{
    [Fact]
    public void The_pointer_passes_only_through_the_hole_which_follows_its_target()
    {
        using var world = new BareWorld();
        Stage.Scene.AddComponentTypes(typeof(GuideMask).Assembly);
        var canvas = Template.Parse("""
            <Canvas name="Canvas">
              <Image name="Below" stretch="0"/>
              <Rect name="Hole" size="100 60"/>
              <GuideMask name="Mask" stretch="0" isHollow="true" rectHollowOutArea="../Hole" followGuidePos="Marker">
                <Rect name="Marker"/>
              </GuideMask>
            </Canvas>
            """).Instantiate();
        var mask = UIUtils.FindFunc<GuideMask>(canvas, "Mask");

        mask.SetRectPos(new(200, 100));
        world.Host.Step();
        // The 100 by 60 hole centred on (200, 100) spans x 150 to 250 and y 70 to 130, so the
        // marker sits at its top left corner, and x 249 passes through where 251 does not.
        Assert.Equal(new(150, 130), mask.GetFollowGuidePos());
        Assert.Equal(("Below", "Mask"), (HitAt(249), HitAt(251)));

        mask.IsNoClick = true;
        Assert.Equal("Mask", HitAt(200));

        mask.IsNoClick = false;
        mask.RectHollowOutArea!.Destroy();
        world.Host.Step();
        // Losing its target turns the hollow off at the next step, and the mask then catches the
        // pointer everywhere that it is tried.
        Assert.Equal((false, "Mask"), (mask.IsHollow, HitAt(200)));

        static string? HitAt(float x) => Stage.UI.HitTest(new(x, 100))?.Node.Name;
    }
}
