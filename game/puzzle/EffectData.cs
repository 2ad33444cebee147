using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>The idle copies of one effect, oldest first.</summary>
public sealed class EffectData
{
    public readonly Queue<GameObject> queueEffect = new();

    /// <summary>Parks the object under the parent, switched off, for reuse; a failure (a destroyed object) is absorbed.</summary>
    public void ReturnToPool(GameObject obj, Transform parent)
    {
        try
        {
            if (!EngineObject.IsAlive(obj)) return;
            obj.Transform.SetParent(parent);
            obj.SetActive(false);
            queueEffect.Enqueue(obj);
        }
        catch (Exception) { }
    }
}
