/*
 * Builds the settings screen and gives its SettingFrame three switches, the rate button and the
 * version label. Switch assembles each SliderAuto from a clickable track, a knob and two on/off
 * pairs. What is built here is only a starting picture: SettingFrame.OnShow sets the saved states,
 * when there is a SoundManager, and the version text.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The settings screen's layout: three on/off switches stacked down the panel, the rate button and the
/// version line under them.
/// </summary>
public static class SettingsScreenLayout
{
    private static readonly Vector2 PanelSize = new(900f, 1100f);
    private static readonly Vector2 TrackSize = new(260f, 110f);
    private static readonly Vector2 WordSize = new(120f, 70f);

    public static SceneObject Build()
    {
        var (root, frame) = MetaUi.Screen<SettingFrame>("SettingFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "SETTINGS", size: PanelSize);
        frame.sli_Music = Switch(panel, name: "Music", y: 280f);
        frame.sli_Sound = Switch(panel, name: "Sound", y: 100f);
        frame.sli_Vibra = Switch(panel, name: "Vibration", y: -80f);
        frame.btn_ShowRate = MetaUi.Button(name: "Rate", parent: panel, caption: "RATE US",
            size: new Vector2(480f, 140f), at: new Vector2(0f, -280f), color: UiPalette.Gold, fontSize: 56f);
        frame.txt_Version = MetaUi.Text(name: "Version", parent: panel, text: "Version",
            size: new Vector2(700f, 70f), at: new Vector2(0f, -450f), fontSize: 38f);
        return root;
    }

    /// <summary>A labelled switch at height <paramref name="y"/>: its label on the left, its track on the right.</summary>
    private static SliderAuto Switch(Transform panel, string name, float y)
    {
        MetaUi.Text(name: name + "Label", parent: panel, text: name,
            size: new Vector2(400f, 90f), at: new Vector2(-180f, y), fontSize: 54f, bold: true).Alignment = TextAlignment.MiddleLeft;
        var track = MetaUi.Box(name: name, parent: panel, size: TrackSize, at: new Vector2(230f, y));
        var on = MetaUi.Panel(name: "On", parent: track.Transform, size: TrackSize, at: Vector2.Zero, body: MetaArt.Mint).SceneObject;
        var off = MetaUi.Panel(name: "Off", parent: track.Transform, size: TrackSize, at: Vector2.Zero, body: MetaArt.Slate).SceneObject;
        // Each word sits on the side the knob leaves free. When on, the word's box spans -115 to 5
        // and the knob, centred at 75, spans 25 to 125.
        var onText = MetaUi.Text(name: "OnText", parent: track.Transform, text: "ON", size: WordSize, at: new Vector2(-55f, 0f),
            fontSize: 40f, color: Brim.Art.UiContrast.InkOn(MetaArt.Mint), bold: true).SceneObject;
        var offText = MetaUi.Text(name: "OffText", parent: track.Transform, text: "OFF", size: WordSize, at: new Vector2(55f, 0f),
            fontSize: 40f, color: Brim.Art.UiContrast.InkOn(MetaArt.Slate), bold: true).SceneObject;
        var knob = MetaUi.Picture(name: "Knob", parent: track.Transform, sprite: MetaArt.Disc(UiPalette.Cream),
            size: new Vector2(100f, 100f), at: new Vector2(75f, 0f));
        // The button goes into the initializer because SliderAuto.Awake attaches the click to it
        // and skips a missing one. The two positions mirror each other and keep the knob, 100
        // wide, 5 inside either end of the track, 260 wide.
        var slider = track.AddComponent(new SliderAuto
        {
            btn_OnSelect = track.AddComponent(new Button()),
            transPoint = knob.Transform,
            onPosition = new Vector2(75f, 0f),
            offPosition = new Vector2(-75f, 0f),
        });
        // Order matters in both groups: SliderAuto activates index 0 for on and index 1 for off.
        slider.objSttBg = MetaUi.Group(track, on, off);
        slider.objStatus = MetaUi.Group(track, onText, offText);
        return slider;
    }
}
