using Raylib_cs;

namespace CardRealm.Desktop.Painters;

public sealed partial class Sketch
{
    /// <summary>
    /// Draws stamp <paramref name="name"/> into the rectangle (x, y, w, h), tinted (white: as painted).
    /// With <paramref name="glow"/> it adds its light instead of covering: a flash of the tint's colour
    /// over what is drawn. Before the stamp is painted it is drawn from its shapes.
    /// </summary>
    public void Stamp(string name, float x, float y, float w, float h, Color tint, bool glow = false)
    {
        if (Stamps.TryReady(name, out var t))
        {
            var c = P(tint);
            if (glow) c.A = 0;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(t.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(t.Uv0.X, t.Uv0.Y); Rlgl.Vertex2f(x, y);
            Rlgl.TexCoord2f(t.Uv0.X, t.Uv1.Y); Rlgl.Vertex2f(x, y + h);
            Rlgl.TexCoord2f(t.Uv1.X, t.Uv1.Y); Rlgl.Vertex2f(x + w, y + h);
            Rlgl.TexCoord2f(t.Uv1.X, t.Uv0.Y); Rlgl.Vertex2f(x + w, y);
            Rlgl.End();
            Rlgl.SetTexture(0);
            return;
        }
        if (!Stamps.TryPainter(name, out var size, out var painter)) return;
        Stamps.Request(name);
        if (glow) return; // a flash can wait a frame
        float keepW = Width, keepH = Height;
        var keepTint = tint;
        var outer = this.tint;
        this.tint = new Color((byte)(outer.R * keepTint.R / 255), (byte)(outer.G * keepTint.G / 255), (byte)(outer.B * keepTint.B / 255), (byte)(outer.A * keepTint.A / 255));
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        Rlgl.Scalef(w / size.X, h / size.Y, 1);
        Width = size.X;
        Height = size.Y;
        painter(this);
        Rlgl.PopMatrix();
        Width = keepW;
        Height = keepH;
        this.tint = outer;
    }

    /// <summary>
    /// Runs <paramref name="paint"/>, a painter of a <paramref name="width"/> × <paramref name="height"/>
    /// picture, squeezed into the rectangle (x, y, w, h): one picture drawn inside another.
    /// </summary>
    public void Inset(float x, float y, float w, float h, float width, float height, Action<Sketch> paint)
    {
        float keepW = Width, keepH = Height;
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        Rlgl.Scalef(w / width, h / height, 1);
        Width = width;
        Height = height;
        paint(this);
        Rlgl.PopMatrix();
        Width = keepW;
        Height = keepH;
    }

    /// <summary>Runs <paramref name="paint"/> with every colour multiplied by <paramref name="c"/>: a silhouette, a faded copy.</summary>
    public void Tinted(Color c, Action<Sketch> paint)
    {
        var outer = tint;
        tint = new Color((byte)(outer.R * c.R / 255), (byte)(outer.G * c.G / 255), (byte)(outer.B * c.B / 255), (byte)(outer.A * c.A / 255));
        paint(this);
        tint = outer;
    }

    /// <summary>Draws stamp <paramref name="name"/> at its own size with its top-left at (x, y).</summary>
    public void Stamp(string name, float x, float y) =>
        Stamp(name, x, y, Stamps.SizeOf(name).X, Stamps.SizeOf(name).Y, Color.White);
}
