/*
 * Checks that the settings popup mirrors and drives the sound switches, and that a clickable row
 * copes with a missing button or listener. The popup test gets its managers and popup from Create,
 * then works the switches through scripted pointer clicks; the row test builds bare objects and
 * invokes the button directly.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.Framework;

public class SettingsPopupTests
{
    private static (SoundManager Sound, SettingsPopup Popup, PopupManager Popups) Create()
    {
        // All parts wake together when the scope closes, by which time saveId is set.
        using (EngineObject.DeferAwake())
        {
            new GameObject("SaveManager").AddComponent<SaveManager>();
            var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
            sound.saveId = "sound";
            var popups = FrameworkKit.PopupContainer(Ui.Canvas());
            return (sound, SettingsPopupKit.Build(popups), popups);
        }
    }

    [Fact]
    public void The_popup_shows_the_sound_switches_as_they_are_and_its_switches_change_them()
    {
        using var host = TestHost.Create();
        var (sound, popup, popups) = Create();
        host.Step();
        // Changed before the popup opens, so its music switch must take its state from the sound
        // manager rather than from a default.
        sound.SetSoundTypeOn(SoundType.Music, false);
        popups.Show(SettingsPopup.Id);
        // Gives the popup time to finish appearing before it is read and clicked.
        host.Advance(0.5);
        Assert.Equal((false, true), (popup.musicToggle!.IsOn, popup.soundToggle!.IsOn));
        Assert.Equal((false, true), (sound.IsMusicOn, sound.IsSoundEffectsOn));

        // The side of the switch that is hit decides the state: 30 pixels left of the centre turns
        // sound off, and the same distance to the right turns music on.
        host.Pointer.Click(ScriptedPointer.CenterOf(popup.soundToggle.gameObject) - new System.Numerics.Vector2(30f, 0f));
        host.Pointer.Click(ScriptedPointer.CenterOf(popup.musicToggle.gameObject) + new System.Numerics.Vector2(30f, 0f));
        Assert.Equal((true, false), (sound.IsMusicOn, sound.IsSoundEffectsOn));
    }

    [Fact]
    public void A_row_without_a_button_or_a_listener_says_so()
    {
        using var host = TestHost.Create();
        var bare = new GameObject("Bare").AddComponent<ClickableListItem>();
        host.Log.Expect("[ClickableListItem] The object Bare has no Button component");
        host.Step();
        var row = new GameObject("Row", typeof(RectTransform));
        row.AddComponent<Button>();
        var item = row.AddComponent<ClickableListItem>();
        host.Step();
        host.Log.Expect("[ClickableListItem] OnListItemClicked has not been set on object Row");
        // A click with no listener set is logged and does not throw.
        row.GetComponent<Button>()!.onClick.Invoke();
        var clicks = new List<(int, object?)>();
        // Index and Data are set after the item has been through a frame, yet the click delivers
        // (3, "x"), so they are read at the time of the click.
        item.Index = 3;
        item.Data = "x";
        item.OnListItemClicked = (i, d) => clicks.Add((i, d));
        row.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal([(3, (object?)"x")], clicks);
        Assert.NotNull(bare);
    }
}
