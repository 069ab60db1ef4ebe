namespace Ramparo.Feature.Toolbar;

/// <summary>Switches the pre-level screen's page from game code, whatever the page's lock.</summary>
public interface IToolbarService
{
    Task GoPage(PageId id);
}
