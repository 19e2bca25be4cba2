using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Data;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// A knife that slows to a halt near the top, turns back and falls out through the bottom. It may
/// hit the fruits it cut on the way up once more on the way down.
/// </summary>
public sealed class BoomeranController : KnifeController
{
    private bool _isBack;

    /// <summary>Starts to slow this far below the over-the-top line.</summary>
    public float yOffset = 2;

    /// <summary>Seconds from full speed to a halt.</summary>
    public float slowTime = 1;

    /// <summary>Seconds from the halt to full return speed.</summary>
    public float backTime = 2;

    /// <summary>Return speed as a multiple of <see cref="KnifeController.speed"/>.</summary>
    public float backSpeed = 1.5f;

    private float _slowTimeCounter;
    private float _backTimeCounter;

    internal bool IsBack => _isBack;

    public override void Recycle()
    {
        base.Recycle();
        _isBack = false;
        _slowTimeCounter = 0;
        _backTimeCounter = 0;
    }

    public override void Update()
    {
        Spin();
        float y = Transform.Position.Y;
        if (_isBack)
        {
            _backTimeCounter += Time.DeltaTime;
            float t = Math.Min(1f, _backTimeCounter / backTime);
            Rb.Velocity = Vector2.Lerp(Vector2.Zero, new Vector2(0, -speed * backSpeed), t);
            if (y < DataManager.bottomY)
            {
                DestroyMe();
            }
            return;
        }
        if (y > DataManager.overHeadY - yOffset)
        {
            _slowTimeCounter += Time.DeltaTime;
            float t = Math.Min(1f, _slowTimeCounter / slowTime);
            Rb.Velocity = Vector2.Lerp(new Vector2(0, speed), Vector2.Zero, t);
        }
        if (_slowTimeCounter >= slowTime)
        {
            _isBack = true;
            // The fruits cut on the way up may be hit once more on the way down.
            isHit = false;
        }
    }
}
