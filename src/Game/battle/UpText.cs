using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>A floating text over a figure: a thrown damage number, or a rising status text.</summary>
public sealed class UpText : Behaviour
{
    public Label txt = null!;
    public Body body = null!;

    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Green = new(0, 255, 0);

    public override void Awake()
    {
        txt = Node.Require<Label>();
        body = Node.Require<Body>();
    }

    /// <summary>
    /// Index 1 throws a number onto a falling arc for 0.5 s; index 0 rises for 1 s. <paramref name="low"/>
    /// keeps the text on an enemy's body, under its intent plate and above its health bar: a short toss,
    /// or a short rise, from where it was made.
    /// </summary>
    public void initText(string str, int index, Rgba t_color, bool low = false)
    {
        txt.Text = str;
        txt.Color = t_color;
        if (index == 1)
        {
            txt.FontSize = 50;
            body.GravityScale = low ? 1 : 2;
            // Velocities in the figure's own units, a hundred canvas units each.
            body.Velocity = low
                ? new Vector2(World.Random.Range(-3f, 3f), World.Random.Range(2f, 3f)) * 100f
                : new Vector2(World.Random.Range(-3f, 3f), World.Random.Range(7f, 9f)) * 100f;
            World.Tweens.Delay(0.5f, () => World.Destroy(Node), Node);
        }
        else if (index == 0)
        {
            body.GravityScale = 0;
            float to = low ? Node.Position.Y + LOW_RISE : 120;
            Node.MoveTo(new Vector3(Node.Position.X, to, 0), 1f).OnComplete(act_over);
        }
    }

    /// <summary>How far an enemy's rising text climbs.</summary>
    public const float LOW_RISE = 40;

    public void act_over() => World.Destroy(Node);
}
