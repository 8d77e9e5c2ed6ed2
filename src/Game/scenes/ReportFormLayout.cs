/*
 * Builds the report form's objects and wires them into a UserReport component, which runs the form
 * afterwards. Build makes the canvas, the component and a full-window screen, then has one helper
 * each for the form, the sending pop-up and the error pop-up. The helpers either return an object
 * for the component to hold or set its fields directly. The screen, the form and both pop-ups are
 * left hidden, so showing them is up to the component.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>
/// The report form as both scenes show it, on a canvas of its own above the scene's interface: a full-window
/// screen (transparent, so the screenshot taken just after it opens shows the game) holding the form, the sending
/// pop-up with its progress and the error pop-up. The form component sits on an object that is always active.
/// </summary>
internal static class ReportFormLayout
{
    /// <summary>
    /// The menu's main canvas uses 0, so this one is drawn over it.
    /// </summary>
    public const int SortOrder = 50;
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>
    /// Anchors count from the top left with y going down: (1, 1) is the bottom right corner, where
    /// offsets must be negative to stay inside the panel.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Color FieldColor = Color.FromBytes(235, 238, 245);
    private static readonly Color FieldInk = Color.FromBytes(25, 30, 45);
    private static readonly Color HintInk = Color.FromBytes(120, 125, 140);

    public static UserReport Build(World world, (GameObject Menu, GameObject Entry) errors, out GameObject canvas)
    {
        canvas = UiKit.Canvas(world, "Report Canvas", SortOrder);
        // Placed beside the screen under the canvas, not inside it, so hiding the screen does not
        // deactivate the component.
        var report = world.CreateObject("UserReport", canvas.Transform).AddComponent<UserReport>();

        var screen = UiKit.Cover(world, "ReportPanel", canvas.Transform, new Color(0f, 0f, 0f, 0f));
        report.repoter = screen;
        report.m_userReportForm = Form(world, screen.Transform, report);
        report.m_submittingPopup = SendingPopup(world, screen.Transform, report);
        report.m_errorPopup = ErrorPopup(world, screen.Transform);
        screen.SetActive(false);

        // Called once all texts are under the canvas, so it is given the complete tree.
        LanguageFonts.FollowLanguage(canvas, errors);
        return report;
    }

    /// <summary>
    /// Fills the report's input, category and thumbnail fields on the way, so the report component
    /// must exist first. The left column pairs each caption with its control 40 units lower: the
    /// summary caption at 88 is 36 high, and its field starts at 128.
    /// </summary>
    private static GameObject Form(World world, Transform screen, UserReport report)
    {
        var form = UiKit.Cover(world, "Report Form", screen, new Color(0f, 0f, 0f, 0.55f));
        var panel = UiKit.Panel(world, "Report Panel", form.Transform, Center, new Vector2(980f, 620f), Vector2.Zero,
            Color.FromBytes(20, 32, 60, 245)).Transform;
        UiKit.Words(world, "Title", panel, "report_title", new Vector2(0.5f, 0f), new Vector2(700f, 60f), new Vector2(0f, 16f), 40f);
        var close = UiKit.Button(world, "Close Button", panel, "", new Vector2(1f, 0f), new Vector2(52f, 52f), new Vector2(-14f, 14f),
            report.ClearReport, Color.FromBytes(200, 70, 70));
        // The letter is the same in every language, so it is written straight into the label
        // instead of coming from a text key.
        close.GetComponent<Label>()!.Text = "X";

        Caption(world, panel, "Summary Caption", "report_summary", 88f);
        report.m_summaryInput = Field(world, panel, "Summary Input", 128f, 56f, "report_summary");
        Caption(world, panel, "Category Caption", "report_category", 196f);
        report.m_categoryDropdown = CategoryDropdown(world, panel, 236f);
        Caption(world, panel, "Description Caption", "report_description", 304f);
        report.m_descriptionInput = Field(world, panel, "Description Input", 344f, 150f, "report_description_hint");

        // The left column ends at 580 (40 + 540); the frame starts at 610 and ends at 950, 30
        // short of the 980 wide panel.
        var frame = UiKit.Panel(world, "Thumbnail Frame", panel, TopLeft, new Vector2(340f, 200f), new Vector2(610f, 128f),
            Color.FromBytes(10, 14, 26));
        // 320 by 180 centred in the 340 by 200 frame leaves a 10 unit border all round.
        var thumbnail = UiKit.Element(world, "Thumbnail", frame.Transform, Center, new Vector2(320f, 180f));
        var image = thumbnail.AddComponent<Image>();
        (image.Color, image.Roundness, image.BlocksPointer, image.PreserveAspect) = (Color.White, 0f, false, true);
        report.m_thumbnailViewer = image;

        // Does the same as the close button. Its right edge is 250 in from the panel's, and Send
        // covers 30 to 230, so 20 units separate them.
        UiKit.Button(world, "Cancel Button", panel, "report_cancel", new Vector2(1f, 1f), new Vector2(200f, 64f), new Vector2(-250f, -24f),
            report.ClearReport, Color.FromBytes(110, 115, 130));
        UiKit.Button(world, "Send Button", panel, "report_submit", new Vector2(1f, 1f), new Vector2(200f, 64f), new Vector2(-30f, -24f),
            report.SubmitUserReport, Color.FromBytes(60, 170, 80));
        // Hidden separately from the screen: activating the screen alone does not bring up the
        // form, which has to be activated as well.
        form.SetActive(false);
        return form;
    }

    private static void Caption(World world, Transform panel, string name, string key, float top) =>
        UiKit.Words(world, name, panel, key, TopLeft, new Vector2(540f, 36f), new Vector2(40f, top), 26f, TextAnchor.MiddleLeft);

    /// <summary>
    /// Builds a box holding two texts, the typed one and the hint, and gives both to the input
    /// field.
    /// </summary>
    private static InputField Field(World world, Transform panel, string name, float top, float height, string hintKey)
    {
        var box = UiKit.Panel(world, name, panel, TopLeft, new Vector2(540f, height), new Vector2(40f, top), FieldColor);
        box.GetComponent<Image>()!.Roundness = 0.1f;
        var field = box.AddComponent<InputField>();
        // Height tells the two uses apart: the 56 high summary centres its single line, while the
        // 150 high description starts at the top.
        var alignment = height > 80f ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft;
        // Inset by 12 at each side and 8 above and below: a 540 by 56 box gets a 516 by 40 text.
        var text = UiKit.Text(world, "Text", box.Transform, "", Center, new Vector2(516f, height - 16f), Vector2.Zero, 24f, alignment);
        (text.Color, text.Outline) = (FieldInk, false);
        // Same size, place and alignment as the typed text, so writing begins where the hint
        // stood.
        var hint = UiKit.Words(world, "Placeholder", box.Transform, hintKey, Center, new Vector2(516f, height - 16f), Vector2.Zero, 24f,
            alignment);
        (hint.Color, hint.Outline) = (HintInk, false);
        (field.TextComponent, field.Placeholder) = (text, hint);
        return field;
    }

    /// <summary>The category choice: its options follow the language, and its caption takes that language's font.</summary>
    private static Dropdown CategoryDropdown(World world, Transform panel, float top)
    {
        // As wide as the closed dropdown, so the open list lines up with it.
        var itemSize = new Vector2(540f, 52f);
        var root = UiKit.Panel(world, "Category Dropdown", panel, TopLeft, new Vector2(540f, 56f), new Vector2(40f, top),
            UiKit.SecondaryColor);
        var dropdown = root.AddComponent<Dropdown>();
        var caption = UiKit.Text(world, "Label", root.Transform, "", new Vector2(0f, 0.5f), new Vector2(480f, 56f), new Vector2(16f, 0f),
            26f, TextAnchor.MiddleLeft);
        caption.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);

        // Anchored to the dropdown's bottom left corner, 4 units below it.
        var template = UiKit.Element(world, "Template", root.Transform, new Vector2(0f, 1f), itemSize, new Vector2(0f, 4f));
        // Makes the template's own top left corner the pinned point, so the list hangs down from
        // the dropdown instead of covering it.
        template.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
        template.AddComponent<Image>().Color = Color.FromBytes(20, 32, 60, 250);
        var item = UiKit.Element(world, "Item", template.Transform, Vector2.Zero, itemSize);
        item.AddComponent<Image>().Color = Color.FromBytes(45, 75, 125);
        item.AddComponent<Toggle>();
        // The label starts at 52, leaving room on the left, and is 476 wide, so it ends at 528, 12
        // before the item's edge.
        var itemLabel = UiKit.Text(world, "Item Label", item.Transform, "", new Vector2(0f, 0.5f), new Vector2(itemSize.X - 64f, itemSize.Y),
            new Vector2(52f, 0f), 24f, TextAnchor.MiddleLeft);
        itemLabel.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        // Set by hand because the font component added below is given only the caption.
        itemLabel.Font = GameFonts.Latin;
        // Hidden only after its children are built; it is a pattern for the list and should not
        // show while the dropdown is closed.
        template.SetActive(false);

        (dropdown.CaptionText, dropdown.Template, dropdown.ItemTemplate, dropdown.ItemText) = (caption, template, item, itemLabel);
        var options = root.AddComponent<ReportDropDownSetLocali>();
        // Starts with the English options, so the list is filled before any language change is
        // handled.
        dropdown.AddOptions(options.en_Options);
        // English, Spanish and French share the Latin font; Chinese and Japanese each have their
        // own.
        var fonts = root.AddComponent<ReportDropDownFontSet>();
        (fonts.myLabe, fonts.en, fonts.sp, fonts.fr, fonts.ch, fonts.ja) =
            (caption, GameFonts.Latin, GameFonts.Latin, GameFonts.Latin, GameFonts.Chinese, GameFonts.Japanese);
        return dropdown;
    }

    /// <summary>
    /// Covers the whole screen, so the form lies dimmed behind the box while a report is being
    /// sent.
    /// </summary>
    private static GameObject SendingPopup(World world, Transform screen, UserReport report)
    {
        var popup = UiKit.Cover(world, "Submitting Popup", screen, new Color(0f, 0f, 0f, 0.55f));
        var box = UiKit.Panel(world, "Box", popup.Transform, Center, new Vector2(520f, 200f), Vector2.Zero, Color.FromBytes(20, 32, 60, 245));
        UiKit.Words(world, "Sending", box.Transform, "report_submitting", new Vector2(0.5f, 0f), new Vector2(460f, 60f), new Vector2(0f, 30f), 34f);
        // Starts empty; the report component holds this text so that it can write the progress
        // into it.
        report.m_progressText = UiKit.Text(world, "Progress", box.Transform, "", new Vector2(0.5f, 1f), new Vector2(460f, 60f),
            new Vector2(0f, -30f), 40f);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// A bar near the top of the window, not a full cover, so the form stays visible below it.
    /// </summary>
    private static GameObject ErrorPopup(World world, Transform screen)
    {
        var popup = UiKit.Panel(world, "Error Popup", screen, new Vector2(0.5f, 0f), new Vector2(760f, 70f), new Vector2(0f, 14f),
            Color.FromBytes(170, 40, 40, 245));
        // Lets clicks pass through the bar to whatever lies under it.
        popup.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Words(world, "Message", popup.Transform, "report_failed", Center, new Vector2(720f, 60f), Vector2.Zero, 30f);
        popup.SetActive(false);
        return popup;
    }
}
