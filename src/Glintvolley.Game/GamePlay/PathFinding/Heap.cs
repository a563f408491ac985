/*
 * Keeps items in an array as a binary tree: the children of index i sit at 2i + 1 and 2i + 2, and
 * neither outranks its parent. Adding sorts up from the end; removing moves the last item to the
 * root and sorts it down. Items store their own index, so one can be in only a single heap at a
 * time.
 */
namespace Prismfall.PathFinding;

/// <summary>A binary heap of fixed capacity whose elements know their place, so that finding one takes no search.</summary>
public sealed class Heap<T>(int maxHeapSize) where T : class, IHeapItem<T>
{
    readonly T[] items = new T[maxHeapSize];

    public int Count { get; private set; }

    public void Add(T item)
    {
        items[Count] = item;
        item.HeapIndex = Count++;
        SortUp(item);
    }

    public T RemoveFirst()
    {
        if (Count == 0)
            throw new InvalidOperationException("The heap is empty.");
        var (first, last) = (items[0], items[--Count]);
        items[last.HeapIndex = 0] = last;
        SortDown(last);
        return first;
    }

    /// <summary>Restores the order after an element's rank has risen.</summary>
    public void UpdateItem(T item) => SortUp(item);

    /// <summary>
    /// A new or removed item may hold an index that another occupies, so the reference is compared
    /// too.
    /// </summary>
    public bool Contains(T item) => item.HeapIndex < Count && items[item.HeapIndex] == item;

    void SortUp(T item)
    {
        while (item.HeapIndex > 0 && items[(item.HeapIndex - 1) / 2] is var parent && item.CompareTo(parent) > 0)
            Swap(item, parent);
    }

    void SortDown(T item)
    {
        while (2 * item.HeapIndex + 1 is var left && left < Count)
        {
            // The greater child must rise, or it would end up below its lesser sibling.
            var child = left + 1 < Count && items[left + 1].CompareTo(items[left]) > 0 ? items[left + 1] : items[left];
            if (child.CompareTo(item) <= 0)
                return;
            Swap(item, child);
        }
    }

    void Swap(T a, T b)
    {
        (items[a.HeapIndex], items[b.HeapIndex]) = (b, a);
        (a.HeapIndex, b.HeapIndex) = (b.HeapIndex, a.HeapIndex);
    }
}
