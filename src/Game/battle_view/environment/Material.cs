namespace Ruda.Vis;

/// <summary>A material with named numbers, such as the size of a circle that a shader cuts.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = [];

    public event Action<string, float>? Changed;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        if (floats.GetValueOrDefault(name, float.NaN) != value)
        {
            floats[name] = value;
            Changed?.Invoke(name, value);
        }
    }
}
