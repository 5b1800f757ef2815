/*
 * Moves a walker in a straight line towards the current point of its route on each update, and
 * hands control back to the base class's chain once the points run out.
 */
namespace Vantor.Kresta;

/// <summary>A walker that goes straight from point to point.</summary>
public sealed class AIBehaviour : BaseBehaviour
{
    const float ArrivalDistance = 0.1f;

    protected override void UpdateRoute()
    {
        if (CurrentIndex >= Routes.Length)
        {
            (IsCanMove, CurrentIndex) = (false, 0);
            CheckNextIndex();
            return;
        }
        var position = Trans.LocalPosition.XY().MoveTowards(Target, MoveSpeed * Stage.Clock.DeltaTime);
        Trans.LocalPosition = position.WithZ();
        // Arriving at the last point leaves CurrentIndex equal to Routes.Length, so the next
        // update takes the branch above and ends the route.
        if (Vector2.Distance(position, Target) < ArrivalDistance && ++CurrentIndex < Routes.Length)
            HeadForPoint();
    }

    protected override void Recovery() => AIManager.getInstance.Recovery(this);
}
