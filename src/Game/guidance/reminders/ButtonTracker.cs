using Vt.Ui;

namespace Ruda.Ra;

/// <summary>Leads the arrow along a path: on to the next button when the player clicks the one it shows, away on any other click.</summary>
public sealed class ButtonTracker(Action finished, Action skipped, SceneObject arrowVisual)
{
    private ButtonPath buttonPath = new();
    private int buttonIndex;
    private SceneObject? arrowLinkedGo;
    private float arrowRotation;

    public bool IsRegistered { get; private set; }

    public SceneObject? LinkedObject => arrowLinkedGo;

    public void Track(ButtonPath path)
    {
        (buttonIndex, buttonPath) = (0, path);
        Register();
        InitStep();
    }

    public void Release()
    {
        Unregister();
        HideArrow();
    }

    public void Register()
    {
        if (!IsRegistered)
        {
            GeneralButtonReceiver.ButtonClicked += HandleButtonClick;
            IsRegistered = true;
        }
    }

    public void Unregister()
    {
        GeneralButtonReceiver.ButtonClicked -= HandleButtonClick;
        IsRegistered = false;
    }

    public void InitStep()
    {
        var nodes = buttonPath.ButtonNodes;
        while (buttonIndex < nodes.Count && nodes[buttonIndex].SkipCondition())
        {
            buttonIndex++;
        }

        // A path that is already walked to its end has nothing left to show.
        if (buttonIndex >= nodes.Count)
        {
            Finish();
            return;
        }

        ShowArrow(nodes[buttonIndex]);
    }

    public void Update()
    {
        if (arrowLinkedGo is not { IsDestroyed: false } linked)
        {
            return;
        }

        var arrow = arrowVisual.Transform;
        (arrow.LocalRotation, arrow.Position) = (arrowRotation, linked.Transform.Position);

        // Coming from a side, as onto a buy button right under a header, it strikes the rim; from above its tip
        // stands on the button's top half.
        if (arrowRotation != 0f)
        {
            arrow.Position += ArrowTip.OnRim(arrow, linked.Transform.WorldRect) - arrow.ToWorld(new Vector2(0f, ReminderLayout.TipHeight));
        }
    }

    /// <summary>A button that is not found leaves the arrow where it last stood.</summary>
    public void ShowArrow(ButtonPath.ButtonNode node)
    {
        (arrowLinkedGo, arrowRotation) = (Stage.Current.Find(node.ButtonName), node.ArrowRotation);
        Update();
        arrowVisual.SetActive(true);
    }

    public void HideArrow()
    {
        arrowVisual.SetActive(false);
        arrowLinkedGo = null;
    }

    public void HandleButtonClick(VtButton button)
    {
        var nodes = buttonPath.ButtonNodes;
        if (buttonIndex >= nodes.Count)
        {
            return;
        }

        // Any button that lies along the node's path counts, wherever that path starts.
        if (!button.SceneObject.GetFullName().Contains(nodes[buttonIndex].ButtonName, StringComparison.Ordinal))
        {
            Skip();
        }
        else if (++buttonIndex < nodes.Count)
        {
            ShowArrow(nodes[buttonIndex]);
        }
        else
        {
            Finish();
        }
    }

    public void Skip()
    {
        Release();
        skipped();
    }

    public void Finish()
    {
        Release();
        finished();
    }
}
