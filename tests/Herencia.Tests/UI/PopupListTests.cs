/*
 * Drives a drop-down list through real taps: one opens it, a second picks a row, and later a tap
 * elsewhere closes it. Value, label text and the recorded change events are compared after the
 * pick, and the events again at the end.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Key = Herencia.Engine.Input.Key;
using TextInput = Herencia.Engine.UI.Input;

namespace Herencia.Tests.UI;

public class PopupListTests
{
    [Fact]
    public void PickingAnItemSetsTheValueRaisesChangedAndCloses()
    {
        var s = new UiTestScreen();
        var go = s.Box("Language", null, new(0, 300), new(300, 60));
        var label = new GameObject("Label", go).Add(new Label());
        var popup = go.Add(new PopupList { ValueLabel = label });
        popup.Items.AddRange(new[] { "English", "Español" });
        // Set before the handler is attached, so the starting value cannot appear among the
        // recorded changes.
        popup.Value = "English";
        var changes = new List<string?>();
        popup.Changed += p => changes.Add(p.Value);
        s.Frame();

        s.Tap(new(0, 300));
        Assert.True(popup.IsOpen);
        // Row names count from 0, so Item 1 is the second entry, Español.
        var row = popup.ListObject!.Find("Background/Item 1")!;
        Assert.True(s.Ui.TryGetClickPoint(row, out var p));
        s.Tap(p);
        Assert.False(popup.IsOpen);
        Assert.Equal("Español", popup.Value);
        Assert.Equal("Español", label.Text);
        Assert.Equal(new[] { "Español" }, changes);

        // Open and tap outside: closes, no change.
        s.Frame();
        s.Tap(new(0, 300));
        Assert.True(popup.IsOpen);
        s.Tap(new(300, -600));
        Assert.False(popup.IsOpen);
        Assert.Single(changes);
    }
}
