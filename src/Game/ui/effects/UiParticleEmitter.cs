using Vt;

/// <summary>What the two emitters of flying interface particles share: the settings, and the making of one particle.</summary>
public abstract class UiParticleEmitter : MonoGod
{
    /// <summary>Called as each particle arrives.</summary>
    public Action? OnParticleFinish;
    public string ParticleParentName = "";
    public SortingLayer SortingLayer = SortingLayer.Ui;
    public int SortingOrder = 32200;
    public int ParticleCount;
    public required Template<CustomParticle> particleContainerTemplate;

    /// <summary>What is seen of a particle.</summary>
    public required Template particleTemplate;
    public float emitDelay;
    public float containerScale = 1f;
    public bool randomContainerRotation;
    public bool destroyAfterEmit;

    public static void SetRandomRotation(Transform transform) => transform.LocalRotation = Dice.Range(0, 360);

    public void CreateParticleInsideContainer(Transform container)
    {
        var particle = particleTemplate.Build();
        particle.Add(new Canvas { OverrideSorting = true, SortingLayer = SortingLayer, SortingOrder = SortingOrder });
        particle.Transform.SetParentAndReset(container);
    }

    /// <summary>A particle that is ready to be placed and fired.</summary>
    protected CustomParticle CreateParticle(Transform parent, Transform destination)
    {
        var container = particleContainerTemplate.Create(parent);
        container.DestinationTransform = destination;
        container.Transform.LocalScale = new Vector2(containerScale);
        CreateParticleInsideContainer(container.Transform);
        if (randomContainerRotation)
        {
            SetRandomRotation(container.Transform);
        }

        return container;
    }
}
