/*
 * Builds the report form's object tree in code and wires it to one UserReport component. Build
 * creates that component first, because the buttons take its methods as handlers and the helper
 * methods store their inputs and labels in its fields. The form and both pop-ups are built hidden;
 * from then on UserReport.Update shows and hides them according to its state. Positions are an
 * anchor plus an offset, with y growing downwards.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Engagement;

/// <summary>
/// The report form as both scenes show it, inside a 700 x 560 box (the scene's report panel): the close button,
/// the form (summary, category, description, thumbnail, Cancel and Send), the sending pop-up with its progress
/// and the error pop-up; and the notice that a report went. The form component sits on an object that is always
/// active, so it runs while the panel is hidden.
/// </summary>
internal static class ReportFormLayout
{
    /// <summary>
    /// The form and the sending pop-up use this size too, so each of them covers the whole box; a
    /// change here moves the parts anchored to its right and bottom edges.
    /// </summary>
    public static readonly Vector2 BoxSize = new(700f, 560f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Color FieldColor = Color.FromBytes(235, 238, 245);
    private static readonly Color FieldInk = Color.FromBytes(25, 30, 45);
    private static readonly Color HintInk = Color.FromBytes(120, 125, 140);
    private const float Left = 30f;
    private const float FieldWidth = 400f;

    public const float SentNoticeSeconds = 4f;

    /// <summary>
    /// Fills the box; <paramref name="screen"/> is what the openers show and the form hides as a whole (the box or a
    /// clear cover around it), and the box's picture and title show only once the form is ready. The sent notice
    /// goes under <paramref name="noticeParent"/>, which stays in view when the screen closes.
    /// </summary>
    public static UserReport Build(World world, GameObject componentHolder, GameObject screen, GameObject box,
        Transform noticeParent, Vector2 noticeAnchor, Vector2 noticeOffset)
    {
        // The caller passes a holder outside the screen, so the component's coroutines and updates
        // do not depend on the screen being active.
        var report = componentHolder.AddComponent<UserReport>();
        report.repoter = screen;
        report.m_sentNotice = SentNotice(world, componentHolder, noticeParent, noticeAnchor, noticeOffset);
        // This and the next component react to being enabled or disabled, so they must sit on the
        // object the openers switch, not on the holder.
        screen.AddComponent<ReportBannerSwitch>();
        screen.AddComponent<ReportScreenClosing>().report = report;
        var at = box.Transform;
        // Only the picture is switched off while the form is being made, never the box. In the
        // menu the box is the screen itself, and deactivating it would reach ScreenClosed and stop
        // the opening.
        report.m_boxPicture = box.GetComponent<Image>();
        var title = UiKit.Words(world, "Title", at, "report_title", new Vector2(0.5f, 0f), new Vector2(520f, 50f), new Vector2(0f, 16f), 36f);
        // Closing here does the same as Cancel: it discards the typed text, the ongoing report and
        // the screenshot, rather than just hiding the form.
        var close = UiKit.Button(world, "CloseButton", at, "", new Vector2(1f, 0f), new Vector2(48f, 48f), new Vector2(-12f, 12f),
            report.ClearReport, UiKit.CloseColor);
        close.GetComponent<Label>()!.Text = "X";
        report.m_boxParts.AddRange([title.GameObject, close.GameObject]);
        report.m_userReportForm = Form(world, at, report);
        report.m_submittingPopup = SendingPopup(world, at, report);
        report.m_errorPopup = ErrorPopup(world, at);
        return report;
    }

    private static GameObject Form(World world, Transform box, UserReport report)
    {
        var form = UiKit.Element(world, "Report Form", box, Center, BoxSize);
        var at = form.Transform;
        // Each caption's offset is 34 less than that of its field, which leaves room for the
        // caption's height of 32: 76 and 110, 170 and 204, 264 and 298.
        Caption(world, at, "Summary Caption", "report_summary", 76f);
        report.m_summaryInput = Field(world, at, "Summary Input", 110f, 50f, "report_summary");
        Caption(world, at, "Category Caption", "report_category", 170f);
        report.m_categoryDropdown = CategoryDropdown(world, at, 204f);
        Caption(world, at, "Description Caption", "report_description", 264f);
        report.m_descriptionInput = Field(world, at, "Description Input", 298f, 150f, "report_description_hint");

        // Starts right of the fields: 30 + 400 + 12 = 442, and its width of 232 ends at 674 inside
        // the 700 box. The 220 x 124 picture leaves a border of 6 on each side.
        var frame = UiKit.Panel(world, "Thumbnail Frame", at, TopLeft, new Vector2(232f, 136f), new Vector2(Left + FieldWidth + 12f, 110f),
            Color.FromBytes(10, 14, 26));
        var thumbnail = UiKit.Element(world, "Thumbnail", frame.Transform, Center, new Vector2(220f, 124f));
        var image = thumbnail.AddComponent<Image>();
        (image.Color, image.Roundness, image.BlocksPointer, image.PreserveAspect) = (Color.White, 0f, false, true);
        report.m_thumbnailViewer = image;

        // Both buttons hang from the bottom right corner. Their offsets differ by 200 and each is
        // 180 wide, so a gap of 20 stays between them.
        UiKit.Button(world, "Cancel Button", at, "report_cancel", new Vector2(1f, 1f), new Vector2(180f, 56f), new Vector2(-230f, -20f),
            report.ClearReport, Color.FromBytes(110, 115, 130));
        UiKit.Button(world, "Send Button", at, "report_submit", new Vector2(1f, 1f), new Vector2(180f, 56f), new Vector2(-30f, -20f),
            report.SubmitUserReport, Color.FromBytes(60, 170, 80));
        form.SetActive(false);
        return form;
    }

    private static void Caption(World world, Transform parent, string name, string key, float top) =>
        UiKit.Words(world, name, parent, key, TopLeft, new Vector2(FieldWidth, 32f), new Vector2(Left, top), 24f, TextAnchor.MiddleLeft);

    private static InputField Field(World world, Transform parent, string name, float top, float height, string hintKey)
    {
        var box = UiKit.Panel(world, name, parent, TopLeft, new Vector2(FieldWidth, height), new Vector2(Left, top), FieldColor);
        box.GetComponent<Image>()!.Roundness = 0.1f;
        var field = box.AddComponent<InputField>();
        // The height decides the alignment: the summary's 50 centres its line vertically, the
        // description's 150 starts at the top so that longer text runs down.
        var alignment = height > 80f ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft;
        // Leaves 12 at each side and 8 above and below, so a 400 x 50 field gets 376 x 34. Text
        // and hint share this area and alignment, so typing begins where the hint stood.
        var inner = new Vector2(FieldWidth - 24f, height - 16f);
        var text = UiKit.Text(world, "Text", box.Transform, "", Center, inner, Vector2.Zero, 22f, alignment);
        (text.Color, text.Outline) = (FieldInk, false);
        var hint = UiKit.Words(world, "Placeholder", box.Transform, hintKey, Center, inner, Vector2.Zero, 22f, alignment);
        (hint.Color, hint.Outline) = (HintInk, false);
        (field.TextComponent, field.Placeholder) = (text, hint);
        return field;
    }

    /// <summary>The category choice: its options follow the language, and its caption takes that language's font.</summary>
    private static Dropdown CategoryDropdown(World world, Transform parent, float top)
    {
        var itemSize = new Vector2(FieldWidth, 48f);
        var root = UiKit.Panel(world, "Category Dropdown", parent, TopLeft, new Vector2(FieldWidth, 50f), new Vector2(Left, top),
            UiKit.SecondaryColor);
        var dropdown = root.AddComponent<Dropdown>();
        var caption = UiKit.Text(world, "Label", root.Transform, "", new Vector2(0f, 0.5f), new Vector2(FieldWidth - 60f, 50f),
            new Vector2(16f, 0f), 24f, TextAnchor.MiddleLeft);
        // With the pivot on the left edge the offset is a true left margin: the caption runs from
        // 16 to 356 and leaves 44 free at the right.
        caption.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);

        // Anchored to the button's bottom left corner with its own top left as pivot, so the list
        // hangs 4 below the button.
        var template = UiKit.Element(world, "Template", root.Transform, new Vector2(0f, 1f), itemSize, new Vector2(0f, 4f));
        template.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
        template.AddComponent<Image>().Color = Color.FromBytes(20, 32, 60, 250);
        var item = UiKit.Element(world, "Item", template.Transform, Vector2.Zero, itemSize);
        item.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
        item.AddComponent<Image>().Color = Color.FromBytes(45, 75, 125);
        item.AddComponent<Toggle>();
        // Starts at 52 and is 400 - 64 = 336 wide, so it ends at 388, 12 short of the row's edge.
        var itemLabel = UiKit.Text(world, "Item Label", item.Transform, "", new Vector2(0f, 0.5f), new Vector2(itemSize.X - 64f, itemSize.Y),
            new Vector2(52f, 0f), 22f, TextAnchor.MiddleLeft);
        itemLabel.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        itemLabel.Font = GameFonts.Latin;
        template.SetActive(false);

        (dropdown.CaptionText, dropdown.Template, dropdown.ItemTemplate, dropdown.ItemText) = (caption, template, item, itemLabel);
        var options = root.AddComponent<ReportDropDownSetLocali>();
        // Options go in while building, since SubmitUserReport sends a category only when the
        // chosen index lies within this list.
        dropdown.AddOptions(options.en_Options);
        var fonts = root.AddComponent<ReportDropDownFontSet>();
        (fonts.myLabe, fonts.en, fonts.sp, fonts.fr, fonts.ch, fonts.ja) =
            (caption, GameFonts.Latin, GameFonts.Latin, GameFonts.Latin, GameFonts.Chinese, GameFonts.Japanese);
        return dropdown;
    }

    private static GameObject SendingPopup(World world, Transform box, UserReport report)
    {
        var popup = UiKit.Element(world, "Submitting Popup", box, Center, BoxSize);
        UiKit.Words(world, "Sending", popup.Transform, "report_submitting", Center, new Vector2(600f, 60f), new Vector2(0f, -40f), 34f);
        // Empty until UserReport.ShowProgress writes the sent fraction as a percentage, so 0.25
        // appears as 25 percent.
        report.m_progressText = UiKit.Text(world, "Progress", popup.Transform, "", Center, new Vector2(600f, 60f), new Vector2(0f, 30f), 40f);
        popup.SetActive(false);
        return popup;
    }

    private static TimedNotice SentNotice(World world, GameObject holder, Transform parent, Vector2 anchor, Vector2 offset)
    {
        var strip = UiKit.Panel(world, "Report Sent Notice", parent, anchor, new Vector2(600f, 64f), offset, Color.FromBytes(40, 130, 70));
        // The notice lies over the menu or the run, so clicks must pass through it.
        strip.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Words(world, "Message", strip.Transform, "report_sent", Center, new Vector2(580f, 60f), Vector2.Zero, 26f);
        strip.SetActive(false);
        // The timer sits on the holder because the strip is inactive until shown, and the screen
        // is hidden by the time a successful send calls Show.
        var notice = holder.AddComponent<TimedNotice>();
        (notice.notice, notice.seconds) = (strip, SentNoticeSeconds);
        return notice;
    }

    private static GameObject ErrorPopup(World world, Transform box)
    {
        // Takes the title's place at the top. Shifted 20 left of centre, it spans 30 to 630 and
        // stays clear of the close button, which begins at 700 - 12 - 48 = 640.
        var popup = UiKit.Panel(world, "Error Popup", box, new Vector2(0.5f, 0f), new Vector2(600f, 52f), new Vector2(-20f, 14f),
            Color.FromBytes(170, 40, 40));
        // The kept form stays usable while the error shows, so the player can send again without
        // waiting for it to go.
        popup.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Words(world, "Message", popup.Transform, "report_failed", Center, new Vector2(580f, 48f), Vector2.Zero, 24f);
        popup.SetActive(false);
        return popup;
    }
}
