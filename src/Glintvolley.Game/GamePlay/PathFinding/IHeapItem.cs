namespace Prismfall.PathFinding;

/// <summary>An element of a <see cref="Heap{T}"/>. The one that compares greatest comes out first.</summary>
public interface IHeapItem<in T> : IComparable<T>
{
    int HeapIndex { get; set; }
}
