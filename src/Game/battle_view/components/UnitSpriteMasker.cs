/*
 * Gives each sprite that is set at Awake a mask of the same shape, and keeps the two in step until
 * the component is destroyed.
 */
namespace Ruda.Vis;

/// <summary>Cuts each of a unit's sprites out of those drawn beneath it, so that the parts below never show through.</summary>
public sealed class UnitSpriteMasker : Component
{
    public float AlphaCutOff = 0.6f;
    private SpriteRenderer[] sprRens = [];
    private readonly List<SpriteMask> sprMasks = [];

    protected override void Awake()
    {
        sprRens = [.. GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];
        foreach (var renderer in sprRens.Where(renderer => renderer.Sprite is not null))
        {
            // A mask already on the object is reused and keeps its own cutoff; AlphaCutOff goes
            // only to new ones.
            sprMasks.Add(renderer.SceneObject.GetComponent<SpriteMask>()
                ?? renderer.SceneObject.Add(new SpriteMask { Sprite = renderer.Sprite!, AlphaCutoff = AlphaCutOff }));
        }
    }

    protected override void LateUpdate()
    {
        foreach (var mask in sprMasks)
        {
            // Follows sprite swaps. When the renderer has no sprite, the mask keeps its last
            // shape.
            if (mask.SceneObject.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
            {
                mask.Sprite = sprite;
            }
        }
    }

    protected override void OnDestroy()
    {
        // A mask may already be gone along with its object.
        foreach (var mask in sprMasks.Where(mask => mask.IsAlive()))
        {
            mask.DestroyAtFrameEnd();
        }
    }
}
