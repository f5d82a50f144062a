namespace Ruda.Ui;

/// <summary>Any popup, whatever its view and parameter.</summary>
public interface IPopupWindow
{
    WindowView View { get; }

    /// <summary>
    /// For a refusal: the popup closes itself in the first frame in which <paramref name="holds"/> is false, so that it never
    /// says what is no longer true. The fight goes on behind it and pays gold, gems and stages while it is open.
    /// </summary>
    void StandOnlyWhile(Func<bool> holds);
}
