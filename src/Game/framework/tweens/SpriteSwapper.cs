/// <summary>Shows the sprite that a number picks, so that a clip can drive a flip-book.</summary>
public sealed class SpriteSwapper : Component
{
    public float DefaultSpriteIndex;
    public float SpriteIndex;
    public Sprite?[] Sprites = [];
    public int CurrentIndex = -1;

    private SpriteRenderer cachedRenderer = null!;

    public static Channel IndexChannel { get; } = Channel.Of<SpriteSwapper>(s => s.SpriteIndex, (s, value) => s.SpriteIndex = value);

    /// <summary>An index outside the array keeps the sprite that is shown.</summary>
    public void SetSprite(int index)
    {
        if (index >= 0 && index < Sprites.Length)
        {
            CurrentIndex = index;
            cachedRenderer.Sprite = Sprites[index];
            cachedRenderer.Enabled = Sprites[index] is not null;
        }
    }

    public void RestoreOriginalSprite() => SpriteIndex = DefaultSpriteIndex;

    public void Reset() => RestoreOriginalSprite();

    public bool HasSprite(Sprite sprite) => Sprites.Contains(sprite);

    public bool Equal(SpriteSwapper other) => Sprites.SequenceEqual(other.Sprites);

    protected override void Awake()
    {
        cachedRenderer = SceneObject.GetRequiredComponent<SpriteRenderer>();
        RestoreOriginalSprite();
        SetSprite((int)SpriteIndex);
    }

    protected override void Update() => SetSprite((int)SpriteIndex);
}
