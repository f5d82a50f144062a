namespace Ruda.Ui;

/// <summary>A tab, whatever its view and parameter.</summary>
public interface IEmbeddedWindow
{
    void Open(WindowParam? param, bool instant);

    void Reinit(WindowParam? param);

    void Close(bool instant);
}
