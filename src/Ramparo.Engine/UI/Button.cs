using System.Reactive;
using System.Reactive.Linq;

namespace Ramparo.Engine.UI;

/// <summary>A control that clicks when the pointer comes up over it after going down on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    /// <summary>The clicks as a stream; dispose the subscription to stop listening.</summary>
    public IObservable<Unit> OnClickAsObservable() =>
        Observable.Create<Unit>(observer =>
        {
            void Handler() => observer.OnNext(Unit.Default);
            OnClick.AddListener(Handler);
            return () => OnClick.RemoveListener(Handler);
        });

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks from code, when the button is usable.</summary>
    public void Press()
    {
        if (IsInteractable())
            OnClick.Invoke();
    }
}
