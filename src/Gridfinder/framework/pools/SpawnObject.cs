/*
 * Gives pooled elements a hook for the moment they are handed out, and fades to go with it;
 * FadeOut ends by returning the element to its pool.
 */
namespace Corvel;

/// <summary>A pooled element emitted by an <see cref="ObjectSpawner"/>.</summary>
public class SpawnObject : UIComponentBase
{
    public virtual void Spawned()
    {
    }

    /// <summary>
    /// Only logs a warning when the element did not come from a pool.
    /// </summary>
    public void Despawn() => ObjectPool.ReturnToPool(gameObject);

    public void FadeIn(float duration)
    {
        var group = GetFadeGroup();
        group.alpha = 0;
        UIAnimation.Alpha(group, 0, 1, duration).Play();
    }

    public void FadeOut(float duration)
    {
        var fade = UIAnimation.Alpha(GetFadeGroup(), 1, 0, duration);
        fade.OnAnimationFinished = _ => Despawn();
        fade.Play();
    }
}
