using System.Numerics;

namespace CardRealm.Engine;

public sealed partial class Node
{
    /// <summary>The transform from this node's local space to its parent's.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Scale.X, Scale.Y)
        * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(Position.X, Position.Y);

    /// <summary>The transform from this node's local space to canvas space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>The node's centre in canvas coordinates.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(m.M31, m.M32);
        }
        set
        {
            if (Parent == null) { Position = new Vector3(value, Position.Z); return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var local = Vector2.Transform(value, inv);
            Position = new Vector3(local, Position.Z);
        }
    }

    public void SetPosition(float x, float y) => Position = new Vector3(x, y, Position.Z);
    public void SetScale(float s) => Scale = new Vector3(s, s, 1);

    /// <summary>Canvas point → this node's local space.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    /// <summary>True when the canvas point lies inside this node's rectangle (centred on its position).</summary>
    public bool ContainsPoint(Vector2 canvasPoint)
    {
        if (Size.X <= 0 || Size.Y <= 0) return false;
        var p = ToLocal(canvasPoint);
        return MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;
    }

    /// <summary>The axis-aligned canvas rectangle around the node's transformed rectangle (min corner, max corner).</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds(Vector2 size, Vector2 offset = default)
    {
        var m = WorldMatrix;
        var hx = size.X / 2; var hy = size.Y / 2;
        Span<Vector2> corners =
        [
            Vector2.Transform(offset + new Vector2(-hx, -hy), m), Vector2.Transform(offset + new Vector2(hx, -hy), m),
            Vector2.Transform(offset + new Vector2(-hx, hy), m), Vector2.Transform(offset + new Vector2(hx, hy), m),
        ];
        var min = corners[0]; var max = corners[0];
        foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
        return (min, max);
    }
}
