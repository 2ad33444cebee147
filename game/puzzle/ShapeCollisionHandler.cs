using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>The knock of a plank against wood or a pin: one sound at a time for the whole board, at most every 0.2 s.</summary>
public sealed class ShapeCollisionHandler : Component, ICollisionEnter2D
{
    public Rigidbody2D? _rigidbody2D;
    public SpriteRenderer? spriteRenderer;

    protected override void Awake()
    {
        _rigidbody2D ??= GetComponent<Rigidbody2D>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (_rigidbody2D is null) return;
        if (_rigidbody2D.LinearVelocity.Length() < 0.2f && MathF.Abs(_rigidbody2D.AngularVelocity) < 5f) return;
        BoardAudio.PlayWithDelay(SoundSfx.WoodCollision, 0.2f);
    }
}
