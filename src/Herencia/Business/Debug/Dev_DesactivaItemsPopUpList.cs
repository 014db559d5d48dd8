namespace Herencia.Business.Debug;

/// <summary>Takes the debug-only choices out of the pop-up list on its object, unless the game is in debug mode.</summary>
public class Dev_DesactivaItemsPopUpList : Component
{
    /// <summary>The choices that are for debugging only, as the list shows them.</summary>
    public List<string> items = new();

    public PopupList? miPopupList;

    protected override void Awake() => miPopupList ??= GetComponent<PopupList>();

    protected override void Start() => Aplica();

    /// <summary>Outside debug mode, removes the debug-only choices; the list's owner calls it again after refilling it.</summary>
    public void Aplica()
    {
        if (Q.debug || miPopupList is null) return;
        foreach (var i in items) miPopupList.Items.Remove(i);
    }
}
