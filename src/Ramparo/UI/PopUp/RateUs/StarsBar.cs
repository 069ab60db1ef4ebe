using Ramparo.Engine.Scenes;

namespace Ramparo.UI.PopUp.RateUs;

/// <summary>A row of stars: tapping the n-th gives a rating of n and fills the first n stars.</summary>
public sealed class StarsBar : Behaviour
{
    /// <summary>The stars, first star first.</summary>
    public StarItem[] m_stars = [];

    private readonly List<Action> _handlers = [];
    private int _rating;

    /// <summary>Raised after every tap on a star.</summary>
    public event Action? Rated;

    /// <summary>Stars given, 0 until the first tap.</summary>
    public int Rating => _rating;

    public void OnStarSelect(int newRating)
    {
        _rating = newRating;
        for (int i = 0; i < m_stars.Length; i++)
            m_stars[i].Active = i < newRating;
        Rated?.Invoke();
    }

    protected override void Start()
    {
        for (int i = 0; i < m_stars.Length; i++)
        {
            int stars = i + 1;
            Action handler = () => OnStarSelect(stars);
            _handlers.Add(handler);
            m_stars[i].Clicked += handler;
        }
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < _handlers.Count; i++)
            if (m_stars[i] != null)
                m_stars[i].Clicked -= _handlers[i];
        _handlers.Clear();
    }
}
