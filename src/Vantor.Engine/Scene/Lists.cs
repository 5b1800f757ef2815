namespace Vantor.Engine;

static class Lists
{
    /// <summary>Adds or removes an item, for the lists of what is live.</summary>
    public static void Keep<T>(this List<T> list, T item, bool member)
    {
        if (member)
            list.Add(item);
        else
            list.Remove(item);
    }
}
