using System.Numerics;
using CardRealm.Desktop.Painters;
using CardRealm.Desktop.Text;
using CardRealm.Engine;
using Raylib_cs;
using Image = CardRealm.Engine.Image;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Draws a world's scene into the canvas texture: the scene root, then the overlay, depth first in
/// child order, active nodes only. Transforms compose down the tree, group opacity multiplies down,
/// and a node that clips its children draws them inside its rectangle only.
/// </summary>
public sealed partial class NodeRenderer
{
    private const float PressedScale = 0.96f;
    private const float PressedShade = 0.82f;
    private const float HoverGlow = 0.22f;

    private readonly CanvasTarget target;
    private readonly PictureCache pictures;
    private readonly LabelDrawer labels;
    private readonly AnimationRegistry animations;
    private readonly Sketch sketch;
    private PictureTable sizes = new();
    private int drawFrom, drawTo, visited;
    private Node? scene;
    private bool surveying;
    private int clipsAbove, cover;
    private readonly HashSet<string> opaqueShown = new(StringComparer.Ordinal);

    /// <param name="target">The canvas target that painting a picture steps out of, mid-frame, and back into.</param>
    public NodeRenderer(CanvasTarget target, TexturePages pages, FontLibrary fonts, PictureRegistry pictureRegistry, AnimationRegistry animations, Action<string>? log = null)
    {
        this.target = target;
        sketch = new Sketch(fonts);
        pictures = new PictureCache(pictureRegistry, sketch, target, pages, log);
        labels = new LabelDrawer(fonts);
        this.animations = animations;
    }

    public PictureCache Pictures => pictures;
    public LabelDrawer Labels => labels;

    /// <summary>Draws the frame into <paramref name="canvas"/>.</summary>
    public void Render(World world, RenderTexture2D canvas)
    {
        SurveyFrame(world);
        target.Begin(canvas, Color.Black);
        Draw(world, cover, int.MaxValue);
        target.End();
    }

    private void Draw(World world, int from, int to)
    {
        sizes = world.Pictures;
        NoticeScene(world);
        (drawFrom, drawTo, visited, surveying) = (from, to, 0, false);
        WalkRoots(world);
    }

    // Every visible node's fingerprint and rectangle, and the last node that covers the whole screen
    // with an opaque picture (a loading cover): what lies under it is never seen, so it is neither
    // drawn nor painted. An opaque picture no node shows any more goes.
    private void SurveyFrame(World world)
    {
        sizes = world.Pictures;
        NoticeScene(world);
        prints.Clear();
        rects.Clear();
        opaqueShown.Clear();
        (visited, surveying, clipsAbove, cover) = (0, true, 0, 0);
        WalkRoots(world);
        surveying = false;
        pictures.ReleaseOpaqueExcept(opaqueShown);
    }

    private void NoticeScene(World world)
    {
        if (ReferenceEquals(world.Root, scene)) return;
        scene = world.Root;
        pictures.NewScene();
    }

    private void WalkRoots(World world)
    {
        if (world.Root != null) Walk(world.Root, DrawMatrix.CanvasToScreen, 1f, 1f, true);
        Walk(world.Overlay, DrawMatrix.CanvasToScreen, 1f, 1f, true);
    }

    // Every visible node is visited in the same order whether the frame is surveyed or drawn, so
    // its index names the same node in both; only nodes in [drawFrom, drawTo) draw.
    private void Walk(Node node, in Matrix3x2 parent, float parentAlpha, float parentShade, bool shown)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        float alpha = parentAlpha * node.Alpha;
        if (alpha <= 0.002f) return;

        float shade = parentShade;
        bool hovered = false;
        var local = node.LocalMatrix;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Button { Enabled: true, Interactable: true } button) continue;
            if (button.IsPressed)
            {
                local = Matrix3x2.CreateScale(PressedScale) * local;
                shade *= PressedShade;
            }
            else hovered = button.IsHovered;
        }
        var m = local * parent;
        int index = visited++;
        if (surveying) Survey(node, m, alpha, shade, hovered, index);
        else if (shown && index >= drawFrom && index < drawTo && Reaches(index))
        {
            Stats?.Node(node.Name, CoveredPixels(index));
            DrawComponents(node, DrawMatrix.FlipY * m, alpha, shade, hovered);
        }

        var children = node.Children;
        if (children.Count == 0) return;
        bool clipped = node.ClipsChildren && shown && !surveying;
        if (clipped && !target.PushClip(DrawMatrix.Bounds(m, node.Size))) (clipped, shown) = (false, false);
        if (node.ClipsChildren) clipsAbove++;
        for (int i = 0; i < children.Count; i++) Walk(children[i], m, alpha, shade, shown);
        if (node.ClipsChildren) clipsAbove--;
        if (clipped) target.PopClip();
    }

    private void DrawComponents(Node node, in Matrix3x2 draw, float alpha, float shade, bool hovered)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image when image.Sprite.Length > 0 && image.Color.A > 0:
                    DrawImage(image, node.Size, draw, alpha, shade, hovered);
                    break;
                case Label { Enabled: true } label:
                    labels.Draw(label, node.Size, draw, alpha, shade);
                    break;
                case Animator { Enabled: true } animator when animator.Current.Length > 0:
                    DrawAnimation(animator, node.Size, draw, alpha, shade);
                    break;
            }
        }
    }

    private void DrawImage(Image image, Vector2 size, in Matrix3x2 draw, float alpha, float shade, bool hovered)
    {
        if (pictures.Get(image.Sprite, sizes, size) is not { } picture) return;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        ImageDrawer.Draw(picture, draw, size, Premultiplied.Tint(image.Color, alpha, shade), fill, image.FillMethod);
        if (hovered) ImageDrawer.Draw(picture, draw, size, Premultiplied.Additive(image.Color, alpha, HoverGlow), fill, image.FillMethod);
    }

    private void DrawAnimation(Animator animator, Vector2 size, in Matrix3x2 draw, float alpha, float shade)
    {
        var painter = animations.Find(animator.Current);
        if (painter == null) return;
        Stats?.Painter(animator.Current);
        byte s = (byte)Math.Clamp(shade * 255f, 0, 255);
        sketch.Begin(size.X, size.Y, new Color(s, s, s, (byte)Math.Clamp(alpha * 255f, 0, 255)), 1);
        DrawMatrix.Push(Matrix3x2.CreateTranslation(-size.X / 2, -size.Y / 2) * draw);
        painter(sketch, animator);
        DrawMatrix.Pop();
    }
}
