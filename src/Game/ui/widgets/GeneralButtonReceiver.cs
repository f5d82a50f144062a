namespace Vt.Ui;

/// <summary>Hears the accepted clicks of every <see cref="VtButton"/>.</summary>
public static class GeneralButtonReceiver
{
    public static event Action<VtButton>? ButtonClicked;

    public static void FireButtonClicked(VtButton button) => ButtonClicked?.Invoke(button);
}
