using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Toolbar;

/// <summary>
/// One page of the pre-level screen: its id, its content's canvas group, how the content is
/// built, when its toolbar tab is locked, and what it does as it is shown or hidden. A page whose
/// content is not built stays locked and is never shown.
/// </summary>
public abstract class PageDefinition : Behaviour
{
    /// <summary>The page content's canvas group; none while the content is not built.</summary>
    public abstract CanvasGroup? CanvasGroup { get; }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The page's id as the pages know it.")]
    public abstract PageId id { get; }

    /// <summary>Whether the page has content to show.</summary>
    public bool IsBuilt => CanvasGroup != null;

    /// <summary>Builds the page's content through <paramref name="container"/>, so its fields are injected.</summary>
    public virtual void Load(IInstantiator container)
    {
    }

    /// <summary>Recomputes the lock of the page's toolbar tab.</summary>
    public abstract void UpdateButtonLockedState();

    /// <summary>Called before the page becomes visible.</summary>
    public virtual void PageShowLogic()
    {
    }

    /// <summary>Called before the page is hidden.</summary>
    public virtual void PageHideLogic()
    {
    }

    public void Show()
    {
        PageShowLogic();
        SetCanvasGroupState(true);
    }

    public void Hide()
    {
        PageHideLogic();
        SetCanvasGroupState(false);
    }

    public void SetCanvasGroupState(bool isActive)
    {
        var group = CanvasGroup;
        if (group == null)
            return;
        group.Alpha = isActive ? 1f : 0f;
        group.Interactable = isActive;
        group.BlocksRaycasts = isActive;
    }
}
