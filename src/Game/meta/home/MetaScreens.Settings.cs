/*
 * Builds the settings screen: three on/off switches, a rate button and a version line.
 * BuildSettings stores them in the SettingFrame, and Switch assembles each switch from a label, a
 * track, two backgrounds, two captions and a knob, all handed to a SliderAuto.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

public static partial class MetaScreens
{
    /// <summary>
    /// Smaller than the panel size the other titled screens use, as it holds only a few lines.
    /// </summary>
    private static readonly Vector2 SettingPanel = new(900f, 1100f);

    private static SceneObject BuildSettings()
    {
        var (root, frame) = MetaUi.Screen<SettingFrame>("SettingFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, "SETTINGS", SettingPanel);
        // The switches stand 180 apart, at y 280, 100 and -80.
        frame.sli_Music = Switch(panel, "Music", 280f);
        frame.sli_Sound = Switch(panel, "Sound", 100f);
        frame.sli_Vibra = Switch(panel, "Vibration", -80f);
        frame.btn_ShowRate = MetaUi.Button("Rate", panel, "RATE US", new Vector2(480f, 140f), new Vector2(0f, -280f), MetaArt.Gold, 56f);
        frame.txt_Version = MetaUi.Text("Version", panel, "Version", new Vector2(700f, 70f), new Vector2(0f, -450f), 38f);
        return root;
    }

    /// <summary>
    /// The name serves as the visible label and as the track's object name.
    /// </summary>
    private static SliderAuto Switch(Transform panel, string name, float y)
    {
        MetaUi.Text(name + "Label", panel, name, new Vector2(400f, 90f), new Vector2(-180f, y), 54f, bold: true).Alignment = TextAlignment.MiddleLeft;
        var track = MetaUi.Box(name, panel, new Vector2(260f, 110f), new Vector2(230f, y));
        var on = MetaUi.Panel("On", track.Transform, new Vector2(260f, 110f), Vector2.Zero, MetaArt.Mint).SceneObject;
        var off = MetaUi.Panel("Off", track.Transform, new Vector2(260f, 110f), Vector2.Zero, MetaArt.Slate).SceneObject;
        // Sits on the left because the knob rests on the right when on: the caption ends at x 5
        // and the knob begins at 25. The off caption mirrors this.
        var onText = MetaUi.Text("OnText", track.Transform, "ON", new Vector2(120f, 70f), new Vector2(-55f, 0f), 40f, Brim.Art.UiContrast.InkOn(MetaArt.Mint), bold: true).SceneObject;
        var offText = MetaUi.Text("OffText", track.Transform, "OFF", new Vector2(120f, 70f), new Vector2(55f, 0f), 40f, Brim.Art.UiContrast.InkOn(MetaArt.Slate), bold: true).SceneObject;
        // Starts at the on position, so it must equal onPosition below.
        var knob = MetaUi.Picture("Knob", track.Transform, MetaArt.Disc(MetaArt.Cream), new Vector2(100f, 100f), new Vector2(75f, 0f));
        var slider = track.AddComponent(new SliderAuto
        {
            btn_OnSelect = track.AddComponent(new Button()),
            transPoint = knob.Transform,
            onPosition = new Vector2(75f, 0f),
            offPosition = new Vector2(-75f, 0f),
        });
        // In this group and the next, index 0 is the on look and index 1 the off look; they must
        // keep the same order.
        slider.objSttBg = MetaUi.Group(track, on, off);
        slider.objStatus = MetaUi.Group(track, onText, offText);
        return slider;
    }
}
