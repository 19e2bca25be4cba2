using System.Numerics;
using FruitToss.Engine;

namespace FruitToss.Game.Feedback;

/// <summary>
/// Scrolls background pieces along their own up axis and puts each one back at the far end once it
/// has passed the wrap height, so a few pieces make an endless band.
/// </summary>
public sealed class BackgroundController : Component
{
    public GameObject[] bgs = [];

    /// <summary>World units per second along each piece's up axis.</summary>
    public float speed = 1f;

    /// <summary>A piece whose local y passes this goes back to −yMax; 0 never wraps.</summary>
    public float yMax;

    public override void Update()
    {
        float step = speed * Time.DeltaTime;
        foreach (var piece in bgs)
        {
            if (piece == null)
            {
                continue;
            }
            var t = piece.Transform;
            t.Position += new Vector3(t.Up * step, 0);
            float y = t.LocalPosition.Y;
            if ((yMax > 0 && y >= yMax) || (yMax < 0 && y <= yMax))
            {
                t.Position = new Vector3(0, -yMax, t.Position.Z);
            }
        }
    }
}
