using System.Collections;

namespace Vt;

/// <summary>Cross-fades from one sprite to the next on two stacked images.</summary>
public sealed class ImageBlend : MonoGod
{
    public required Image image1;
    public required Image image2;
    public float duration = 0.25f;

    private Image? currentImage;
    private Routine? routine1;
    private Routine? routine2;

    /// <summary>Also forgets the current image, so the next change is immediate.</summary>
    public void SetActive(bool active)
    {
        image1.Enabled = active;
        image2.Enabled = active;
        currentImage = null;
    }

    public void SetSprite(Sprite? sprite, bool useBlend)
    {
        if (useBlend && currentImage is not null && currentImage.Sprite == sprite)
        {
            return;
        }

        // Stopped for an immediate change too: a fade-out that ran on would blank the new sprite.
        routine1?.Stop();
        routine2?.Stop();
        if (useBlend && currentImage is { } old)
        {
            routine1 = StartRoutine(FadeOut(old));
            currentImage = Show(old == image1 ? image2 : image1, sprite);
            routine2 = StartRoutine(Fade(currentImage, 1f));
        }
        else
        {
            currentImage = Show(image1, sprite);
            image1.Alpha = 1f;
            Clear(image2);
        }
    }

    protected override void AwakeMe() => image2.Enabled = false;

    private static Image Show(Image image, Sprite? sprite)
    {
        (image.Sprite, image.Enabled) = (sprite, true);
        return image;
    }

    private static void Clear(Image image) => (image.Sprite, image.Enabled) = (null, false);

    private IEnumerator Fade(Image image, float alpha) =>
        VisualUtils.Iterate(image.Alpha, alpha, duration, value => image.Alpha = value, useTimeScale: false);

    private IEnumerator FadeOut(Image image)
    {
        yield return Fade(image, 0f);
        Clear(image);
    }
}
