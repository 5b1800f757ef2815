using System.Runtime.InteropServices;

namespace Vantor.Kresta;

/// <summary>Battle objects by id, in the order that decides who is shot first: a newcomer takes the slot freed last.</summary>
sealed class ObjectTable
{
    readonly List<CommonObj?> slots = [];
    readonly Stack<int> free = [];
    readonly Dictionary<int, int> slotOf = [];

    /// <summary>A free slot is null.</summary>
    public ReadOnlySpan<CommonObj?> Slots => CollectionsMarshal.AsSpan(slots);

    public IEnumerable<CommonObj> Objects => slots.OfType<CommonObj>();

    public CommonObj? Find(int id) => slotOf.TryGetValue(id, out var slot) ? slots[slot] : null;

    public void Add(CommonObj obj)
    {
        if (!free.TryPop(out var slot))
        {
            slot = slots.Count;
            slots.Add(null);
        }
        slotOf.Add(obj.InstanceID, slot);
        slots[slot] = obj;
    }

    public void Remove(int id)
    {
        if (!slotOf.Remove(id, out var slot))
            return;
        slots[slot] = null;
        free.Push(slot);
    }

    public void Clear()
    {
        slots.Clear();
        free.Clear();
        slotOf.Clear();
    }
}
