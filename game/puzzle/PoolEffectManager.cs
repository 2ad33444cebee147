using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The gameplay scene's pool of effects (tap spark, ad icon, collect and destroy bursts): copies are made from the
/// templates on demand and reused once given back.
/// </summary>
public sealed class PoolEffectManager : Component
{
    public static PoolEffectManager? instance;

    private static readonly string[] TemplateSprites =
        ["Effects/click_screw", "Effects/shape_hit", "Effects/add_more_icon", "Effects/shape_collect", "Effects/shape_destroy"];

    /// <summary>Effect templates by <see cref="GameplayEffectType"/> value; made from the effect pictures when not set.</summary>
    public GameObject?[] effectsTemplate = new GameObject?[5];

    /// <summary>
    /// The idle copies by <see cref="GameplayEffectType"/> value, made at first use. An array, not a dictionary:
    /// the framework's dictionary over an enum of ours is not in the game's ahead-of-time image and would be
    /// compiled on the first screw tap of a run.
    /// </summary>
    private readonly EffectData?[] effects = new EffectData?[5];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>An active effect under the parent (the pool when none); the caller places it.</summary>
    public GameObject GetEffect(GameplayEffectType type, Transform? parent = null)
    {
        var host = parent ?? Transform;
        var data = effects[(int)type] ??= new EffectData();
        if (data.queueEffect.Count > 0)
        {
            var reused = data.queueEffect.Dequeue();
            reused.SetActive(true);
            reused.Transform.SetParent(host);
            return reused;
        }
        return MakeCopy(type, host);
    }

    public void ReturnToPool(GameObject effect, GameplayEffectType type)
    {
        if (effects[(int)type] is not { } data)
        {
            Logger.LogError("No have effect in Dictionary");
            return;
        }
        data.ReturnToPool(effect, Transform);
    }

    public void ReturnToPool(GameObject effect, GameplayEffectType type, float delay) =>
        BoardRoutines.Start(ReturnLater(effect, type, delay), this);

    private IEnumerator ReturnLater(GameObject effect, GameplayEffectType type, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (IsAlive(this)) ReturnToPool(effect, type);
    }

    private GameObject MakeCopy(GameplayEffectType type, Transform parent)
    {
        var template = effectsTemplate[(int)type];
        var go = GameObject.Create(type.ToString(), parent);
        if (template is not null && template.GetComponent<SpriteRenderer>() is { } source)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = source.Sprite;
            r.SortingOrder = source.SortingOrder;
            go.SetActive(template.ActiveSelf);
            return go;
        }
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = BoardAssets.GetSprite(TemplateSprites[(int)type]);
        renderer.SortingOrder = type == GameplayEffectType.addMoreIcon ? 90 : 110;
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        return go;
    }
}
