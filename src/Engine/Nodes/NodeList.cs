using System.Collections;

namespace CardRealm.Engine;

/// <summary>
/// A read-only view of a node's children whose <c>foreach</c> runs on the list's own struct
/// enumerator, so walking the tree every frame allocates nothing.
/// </summary>
public readonly struct NodeList(List<Node> list) : IReadOnlyList<Node>
{
    public int Count => list.Count;

    public Node this[int index] => list[index];

    public List<Node>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
