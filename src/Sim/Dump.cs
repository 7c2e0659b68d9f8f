/*
 * Renders the active node tree as indented text, one line per node, which Session appends to its
 * "stuck" and "no way on" failures. Tree walks every root in turn, and Walk recurses depth first
 * into one shared StringBuilder.
 */
using System.Text;
using CardRealm.Engine;

namespace CardRealm.Sim;

/// <summary>The live tree as text: what a player could see and press, for finding a screen's parts.</summary>
internal static class Dump
{
    public static string Tree(World world)
    {
        var sb = new StringBuilder();
        foreach (var root in world.Roots) Walk(root, 0, sb);
        return sb.ToString();
    }

    private static void Walk(Node n, int depth, StringBuilder sb)
    {
        // Returning here drops the whole subtree, so an active child under an inactive parent is
        // not printed either.
        if (!n.ActiveSelf || n.IsDestroyed) return;
        sb.Append(' ', depth * 2).Append(n.Name);
        if (n.Tag != "") sb.Append(" #").Append(n.Tag);
        var p = n.WorldPosition;
        sb.Append($" @({p.X:0},{p.Y:0}) {n.Size.X:0}x{n.Size.Y:0}");
        foreach (var c in n.Components)
        {
            switch (c)
            {
                case Button b: sb.Append(b.Interactable ? " [BTN]" : " [btn-off]"); break;
                case Label l: sb.Append(" \"").Append(l.Text.Replace("\n", "\\n")).Append('"'); break;
                case Image i when i.Sprite != "": sb.Append(" <").Append(i.Sprite).Append('>'); break;
                case PointerHandler: sb.Append(" [ptr]"); break;
                // The first matching case wins, so this general case has to stay below the
                // specific ones.
                case Behaviour bh: sb.Append(" {").Append(bh.GetType().Name).Append('}'); break;
            }
        }
        sb.Append('\n');
        foreach (var c in n.Children) Walk(c, depth + 1, sb);
    }
}
