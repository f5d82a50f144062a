using Vt;

namespace Ruda.Ui;

/// <summary>An icon and an amount: the first picture and the first label on or below its object.</summary>
public sealed class ResourceItem : MonoGod
{
    public Image Icon => field ??= GetRequiredComponentInChildren<Image>();

    public Text Value => field ??= GetRequiredComponentInChildren<Text>();

    public void SetTextColor(Color color) => Value.Color = color;
}
