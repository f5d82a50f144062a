using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>Making windows and putting them on screen.</summary>
public static class UiTools
{
    /// <summary>A new, woken instance of a window template, as its controller.</summary>
    public static T MakeWindow<T>(string templatePath)
        where T : Component
    {
        var resources = Root.Resolve<IResourceManager>();
        return resources.MakeInstance<T>(resources.Load<Template>(templatePath));
    }

    /// <summary>Puts a popup over everything else on the scene's main canvas.</summary>
    public static void MakeFullScreen(Transform transform)
    {
        var canvas = Stage.Current.Find<UiCanvas>() ?? throw new InvalidOperationException("The scene has no main canvas for popups.");
        transform.SetParent(canvas.Transform, keepWorldPlacement: false);
        transform.SetAsLastSibling();
        transform.LocalScale = Vector2.One;
        transform.SetOffsets(Vector2.Zero, Vector2.One);
    }
}
