/*
 * Records a node's place under a root as child indexes, which Follow replays from another root, so
 * both trees must have the same child order along that path.
 */
using YelkRun.Engine.Objects;

namespace YelkRun.Engine.UI;

/// <summary>Finds the copy of a template's descendant in a clone of that template, by child indexes.</summary>
internal static class TreePath
{
    public static int[]? From(Transform root, Transform descendant)
    {
        var path = new List<int>();
        for (var current = descendant; current != root; current = current.Parent)
        {
            // Reaching the top without meeting root means descendant lies outside it; descendant
            // equal to root gives an empty path.
            if (current.Parent is null) return null;
            path.Add(IndexOf(current.Parent, current));
        }
        // The climb gathers indexes bottom-up, while Follow descends from the root.
        path.Reverse();
        return path.ToArray();
    }

    public static Transform Follow(Transform root, int[] path)
    {
        var current = root;
        foreach (var index in path) current = current.GetChild(index);
        return current;
    }

    private static int IndexOf(Transform parent, Transform child)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i) == child) return i;
        }
        throw new InvalidOperationException("The child is not among its parent's children.");
    }
}
