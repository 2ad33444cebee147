using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

public partial class Shape
{
    /// <summary>Makes a plank object with its body under the parent.</summary>
    public static Shape Create(Transform parent)
    {
        var go = GameObject.Create("Shape", parent);
        var shape = go.AddComponent<Shape>();
        var bodyObject = GameObject.Create("Shape_Body", go.Transform);
        bodyObject.Tag = Wall.ShapeTag;
        bodyObject.AddComponent<SpriteRenderer>();
        var rb = bodyObject.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.AngularDamping = 0.3f;
        var collider = bodyObject.AddComponent<PolygonCollider2D>();
        collider.Friction = 0.3f;
        bodyObject.AddComponent<ShapeCollisionHandler>();
        bodyObject.AddComponent<ShapeHammerTap>().Enabled = false;
        shape.body = bodyObject.AddComponent<TwoDimensionObject>();
        return shape;
    }

    /// <summary>The plank has fallen into the trigger below the screen: it leaves the board and the level checks for a win.</summary>
    public void CollectObject()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        var bodyX = body.Transform.Position.X;
        if (!isShapeCollected && Events.Seasonal.HalloweenManager.IsCounting())
        {
            Events.Seasonal.EffectEventCollected.ShowAt(bodyX);
            isShapeCollected = true;
            if (GameplayController.instance is { } flow) flow.numberShapeCollect++;
        }
        if (PoolEffectManager.instance is { } pool)
        {
            var effect = pool.GetEffect(GameplayEffectType.shapeCollect);
            effect.Transform.Position = new Vector3(bodyX, GameplayScene.BottomEdge, 0);
            // The burst has no end of its own yet; parking it after a second keeps the pool from growing.
            pool.ReturnToPool(effect, GameplayEffectType.shapeCollect, 1f);
        }
        BoardAudio.Play(SoundSfx.ShapeCollect);
        LevelHolder.Instance?.CheckLevelCompleted();
    }

    /// <summary>The hammer's tap: destroys the plank while the skip booster is the hammer and in use.</summary>
    public void OnHammerTap()
    {
        var state = GameManager.Existing?.gameState;
        if (state is GameState.GameWin or GameState.GameLose || Input.IsPointerOverUI) return;
        if (LevelHolder.Instance is not { BoosterUsing: BoosterType.Skip } || !PrefInfo.IsActiveHammer()) return;
        GameObject.SetActive(false);
        BoardAudio.Play(SoundSfx.ShapeDestroy);
        if (PoolEffectManager.instance is { } pool)
        {
            var effect = pool.GetEffect(GameplayEffectType.shapeDestroy);
            effect.Transform.Position = Transform.Position;
            pool.ReturnToPool(effect, GameplayEffectType.shapeDestroy, 1.5f);
        }
        MessageSystem.TriggerEvent(MessageKey.Booster.UsingHammer);
        LevelHolder.Instance?.CheckLevelCompleted();
    }

    public void OnDispose()
    {
        IsVisuallyDestroyed = true;
        GameObject.SetActive(false);
        LevelHolder.Instance?.CheckLevelCompleted();
    }

    /// <summary>Burns the plank out in place: it stops, darkens, its holes vanish, and it is disposed after a second.</summary>
    public void AnimateBurningOut()
    {
        IsVisuallyDestroyed = true;
        var rb = body.Rigidbody2D!;
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.LinearVelocity = Vector2.Zero;
        rb.AngularVelocity = 0;
        if (body.Renderer is { } r) r.Color = new Color(0.4f, 0, 0, 1);
        foreach (var child in body.Transform.Children)
            if (child.GameObject.GetComponent<SpriteRenderer>() is { } hr) hr.Color = Color.Clear;
        // MERGE: the fade of the body's material ("_FadeAmount" from −0.1 to 1, out-sine) needs material properties.
        Tween.Wait(1f, OnDispose).SetTarget(this);
    }

    /// <summary>Reading takes an undo snapshot of the plank; writing puts the plank back as the snapshot has it.</summary>
    public ShapeRealtimeData ShapeRealtimeData
    {
        get
        {
            var rb = body.Rigidbody2D!;
            // The pose as the physics has it, not the drawn pose between two steps.
            var local = Transform.InverseTransformPoint(rb.Position);
            shapeRealtimeData = new ShapeRealtimeData
            {
                reference = this,
                active = GameObject.ActiveSelf,
                position = new Vector3(local, 0),
                angle = new Vector3(0, 0, rb.Rotation),
                velocity = rb.LinearVelocity,
                angularVelocity = rb.AngularVelocity,
            };
            return shapeRealtimeData;
        }
        set
        {
            shapeRealtimeData = value;
            GameObject.SetActive(value.active);
            body.Transform.Rotation = value.angle.Z;
            body.LocalXYPosition = new Vector2(value.position.X, value.position.Y);
            var rb = body.Rigidbody2D!;
            rb.LinearVelocity = value.velocity;
            rb.AngularVelocity = value.angularVelocity;
            rb.WakeUp();
        }
    }
}
