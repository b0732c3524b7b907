/*
 * Takes a value off either end of a linked list through one helper, which throws on an empty list
 * before changing anything.
 */
namespace Orvane.MenuManager.Tools;

/// <summary>For lists that are not empty.</summary>
public static class LinkedListExtensions
{
    public static T PopFirst<T>(this LinkedList<T> list) => list.Pop(list.First);

    public static T PopLast<T>(this LinkedList<T> list) => list.Pop(list.Last);

    private static T Pop<T>(this LinkedList<T> list, LinkedListNode<T>? end)
    {
        list.Remove(end ?? throw new InvalidOperationException("The list is empty."));
        return end.Value;
    }
}
