/*
 * Gives a route hits by collision instead of by target: a subclass calls Sweep for each stretch
 * flown, and the list of struck ids, emptied at each launch, prevents second hits.
 */
namespace Vantor.Kresta;

/// <summary>A bullet that has no need of its target: it strikes whatever it crosses, each monster once.</summary>
public abstract class PiercingRoute : RouteBase
{
    readonly Predicate<BoxCollider> isStruck;

    protected PiercingRoute() => isStruck = collider => ListObjInstanceid.Contains(IdOf(collider));

    protected List<int> ListObjInstanceid { get; } = [];

    protected override void IniRoute() => ListObjInstanceid.Clear();

    protected override bool CheckTarget() => false;

    protected override void Attacked() { }

    protected void Sweep(Vector3 from, Vector3 to)
    {
        while (Stage.Physics.Linecast(from.XY(), to.XY(), ConstData.DicLayMask[ConstData.Layer_Monster], isStruck) is { } hit)
        {
            var id = IdOf(hit.Collider);
            // Recorded even if no object has the id, since the loop ends only because isStruck
            // makes the next cast pass over this collider.
            ListObjInstanceid.Add(id);
            if (GameObjManager.getInstance.GetObj(id) is { } monster)
                Strike(monster);
        }
    }

    static int IdOf(BoxCollider collider) => int.Parse(collider.Node.Name);
}
