/*
 * Visits a scene subtree depth first, a parent before its children, and picks out components by
 * type on the way. The component enumerator drives the node enumerator: it runs through one node's
 * component list, then asks for the next node. Both keep their position in a mutable struct, so
 * foreach over the concrete types allocates nothing, while going through IEnumerable boxes the
 * enumerator. A destroyed node is passed over together with everything below it.
 */
using System.Collections;

namespace Whirlsmith.Platform.Scenes;

/// <summary>An object and everything under it that is not being destroyed, in tree order. A foreach over it makes no garbage.</summary>
public readonly struct SubtreeWalk(Node top) : IEnumerable<Node>
{
    public Enumerator GetEnumerator() => new(top);

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks by the parent links, so it needs no stack. The tree must not change during the walk.</summary>
    public struct Enumerator(Node top) : IEnumerator<Node>
    {
        private Node? current;
        /// <summary>
        /// Null in current means both not started and finished; without this flag, a MoveNext after
        /// the end would start again at the top.
        /// </summary>
        private bool isDone;

        public readonly Node Current => current!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (isDone)
            {
                return false;
            }
            // Goes down first, then sideways, then up. With A over B and C, and D under B, the
            // order is A, B, D, C: D has no child or sibling, so the climb to B finds C.
            current = current is null ? (top.IsDestroyed ? null : top) : FirstChild(current) ?? NextAfter(current);
            isDone = current is null;
            return !isDone;
        }

        public void Reset() => (current, isDone) = (null, false);

        public readonly void Dispose()
        {
        }

        private static Node? FirstChild(Node node) => NextLiving(node, 0);

        private readonly Node? NextAfter(Node node)
        {
            // Stopping at top keeps the walk from straying to top's own siblings when it has a
            // parent.
            for (; node != top && node.Parent is { } parent; node = parent)
            {
                if (NextLiving(parent, IndexOf(parent, node) + 1) is { } sibling)
                {
                    return sibling;
                }
            }
            return null;
        }

        private static Node? NextLiving(Node parent, int from)
        {
            var children = parent.Children;
            for (var i = from; i < children.Count; i++)
            {
                if (!children[i].IsDestroyed)
                {
                    return children[i];
                }
            }
            return null;
        }

        private static int IndexOf(Node parent, Node child)
        {
            var children = parent.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] == child)
                {
                    return i;
                }
            }
            // A child no longer in the list counts as past the end, so the walk goes on from the
            // parent.
            return children.Count;
        }
    }
}

/// <summary>Every component of a kind on an object or under it, in tree order. A foreach over it makes no garbage.</summary>
public readonly struct ComponentSearch<T>(Node top) : IEnumerable<T> where T : class
{
    public Enumerator GetEnumerator() => new(top);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(Node top) : IEnumerator<T>
    {
        private SubtreeWalk.Enumerator nodes = new(top);
        private Node? node;
        private int next;
        private T? current;

        public readonly T Current => current!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (true)
            {
                if (node is not null && next < node.Components.Count)
                {
                    // The index moves on before the test, so the call after a match resumes behind
                    // it.
                    if (node.Components[next++] is T match)
                    {
                        current = match;
                        return true;
                    }
                }
                else if (nodes.MoveNext())
                {
                    (node, next) = (nodes.Current, 0);
                }
                else
                {
                    return false;
                }
            }
        }

        /// <summary>
        /// The index needs no reset, because a null node forces a step to the next node, which
        /// zeroes it.
        /// </summary>
        public void Reset() => (nodes, node, current) = (new(top), null, null);

        public readonly void Dispose()
        {
        }
    }
}
