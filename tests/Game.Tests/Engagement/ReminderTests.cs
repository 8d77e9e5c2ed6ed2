/*
 * Follows the reminder from the permission question through the daily cooldown, the choice of text
 * and the scheduling to the toast at a later launch. Most tests go through Start, which fills the
 * data folder before the host opens it and then steps past the initializer's delay, so their
 * assertions see a finished attempt. Results are read from the scheduled notifications, the stored
 * attempt time and the log. Frame steps do not move the wall clock; Restart does, and it reuses
 * the folder, so answers, preferences and scheduled reminders carry over to the next launch.
 */
using System.Globalization;
using System.Text.Json;
using Vusk;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Platform.Notifications;
using YelkRun.Engine.Runtime;
using YelkRun.Tests.Pickups;

namespace YelkRun.Tests.Engagement;

public sealed class ReminderTests
{
    /// <summary>
    /// Preference holding the time of the last attempt that scheduled a reminder. A denied or
    /// untranslated attempt leaves it absent, which lets the next start try again.
    /// </summary>
    private const string Key = "Yelk_LastNotificationTime";
    private static readonly DateTime Now = EngagementWorld.Morning;

    private static void ReminderScene(World world) => world.CreateObject("Notifications").AddComponent<NotificationInitializer>();

    /// <summary>
    /// Opens a world holding just the initializer and runs it through one attempt. A null answer
    /// leaves the permission question open, so the attempt does not happen. The scripted random
    /// value makes the choice of text repeatable: 0 leads to the key reminder_1.
    /// </summary>
    private static EngagementWorld Start(string? stored = null, bool? answer = true, LocalizationService? localization = null,
        Action<string>? prepare = null)
    {
        var game = new EngagementWorld(ReminderScene, options: new()
        {
            ReminderAnswer = answer, Random = new ScriptedRandom(0), Localization = localization,
        }, prepare: folder =>
        {
            // The time has to be in the preferences file before the host opens the folder, which
            // is when the fixture calls this. Without a stored time no cooldown applies.
            if (stored is not null)
                File.WriteAllText(Path.Combine(folder, "preferences.json"), JsonSerializer.Serialize(new Dictionary<string, string> { [Key] = stored }));
            prepare?.Invoke(folder);
        });
        // The second phase starts after a logged delay of one second, so 2.5 seconds takes the
        // attempt to its end.
        game.StepSeconds(2.5);
        return game;
    }

    /// <summary>
    /// Sortable form without fraction or offset, such as 2025-03-02T14:03:07. Now has whole
    /// seconds, so nothing is lost and the text can be compared exactly.
    /// </summary>
    private static string Iso(DateTime time) => time.ToString("s", CultureInfo.InvariantCulture);

    /// <summary>
    /// Each row pairs a stored time with whether a reminder goes out. The limit itself counts as
    /// elapsed: 23 hours blocks, exactly 24 sends.
    /// </summary>
    public static TheoryData<string, bool> StoredTimes => new()
    {
        { Iso(Now.AddHours(-23)), false },
        { Iso(Now.AddHours(-24)), true },
        { Iso(Now.AddDays(-3)), true },
        // A clock set back must not silence the reminders for ever.
        { Iso(Now.AddHours(5)), true },
        { "not a date", true },
        // What earlier versions wrote: the current culture's general form.
        { Now.AddHours(-23).ToString(CultureInfo.CurrentCulture), false },
        { Now.AddHours(-25).ToString(CultureInfo.CurrentCulture), true },
    };

    [Theory]
    [MemberData(nameof(StoredTimes))]
    public void One_reminder_a_day_counted_from_the_stored_attempt(string stored, bool sends)
    {
        using var game = Start(stored);

        Assert.Equal(sends ? 1 : 0, game.World.Notifications.Scheduled.Count);
        // A sent reminder overwrites the stored time with the current one, while a skipped one
        // must leave the old text untouched; otherwise each launch would push the cooldown further
        // ahead.
        Assert.Equal(sends ? Iso(Now) : stored, game.World.Preferences.GetString(Key));
        Assert.Equal(!sends, game.Messages.Contains("[Notification] Cooldown active — skipping notification."));
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_granted_reminder_is_scheduled_two_days_ahead_with_its_texts_icons_and_channel()
    {
        using var game = Start();

        var reminder = Assert.Single(game.World.Notifications.Scheduled);
        var text = "Your run isn't over yet! Come back and beat your best distance.";
        Assert.Equal((1, "default_channel", "YelkRun", text, "icon_small", "icon_large", Now.AddDays(2)),
            (reminder.Id, reminder.ChannelId, reminder.Title, reminder.Text, reminder.SmallIcon, reminder.LargeIcon, reminder.FireTime));
        var channel = Assert.Single(game.World.Notifications.Channels);
        Assert.Equal(("Default Channel", "Play Again", Importance.Default, LockScreenVisibility.Private),
            (channel.Name, channel.Description, channel.Importance, channel.LockScreenVisibility));

        var lines = game.Messages.ToList();
        // The order matters here: channel and text table are ready before the delay begins. The
        // first log line is skipped because it precedes these steps.
        Assert.Equal(["Checking POST_NOTIFICATIONS permission...", "Registering Android notification channel...",
            "Localization system initialized.", "NotificationMessages table preloaded successfully.", "Delaying Phase 2 by 1.00 seconds..."],
            lines.Skip(1).Take(5));
        // The line ends in the attempt's id, 32 hex digits, so the last 32 characters are cut out
        // and looked for in the other lines, which ties them to the same attempt.
        var cid = lines.Single(l => l.StartsWith("[Notification] Scheduling started | CID=", StringComparison.Ordinal))[^32..];
        Assert.Matches("^[0-9a-f]{32}$", cid);
        Assert.Contains($"[Notification] POST_NOTIFICATIONS permission=True | CID={cid}", lines);
        // FireTime prints the time of day alone, so a reminder two days ahead shows the same
        // 14:03:07 as the clock.
        Assert.Contains($"[Notification] Scheduled | TarskID=1 | CID={cid} | FireTime=14:03:07 | Msg=\"{text}\"", lines);
        Assert.Contains($"[Notification] Tarsk Notification ID=1 | CID={cid}", lines);
    }

    [Fact]
    public void While_the_question_is_open_nothing_is_tried_and_answering_allow_schedules_at_once()
    {
        using var game = Start(answer: null);

        Assert.Contains("Requested POST_NOTIFICATIONS permission.", game.Messages);
        Assert.DoesNotContain(game.Messages, l => l.StartsWith("[Notification] Scheduling started", StringComparison.Ordinal));
        Assert.Empty(game.World.Notifications.Scheduled);
        // No time may be stored while the question is open, or the cooldown would block the
        // reminder once the player allows it.
        Assert.False(game.World.Preferences.HasKey(Key));

        var question = Assert.IsType<Engine.Overlays.ModalDialog>(game.World.Modals.Current);
        Assert.Equal("Allow reminders?", question.Title);
        Assert.Equal(["Don't allow", "Allow"], question.Buttons.Select(b => b.Label));
        question.Press("Allow");
        game.Step();
        Assert.Single(game.World.Notifications.Scheduled);
        Assert.Equal(Iso(Now), game.World.Preferences.GetString(Key));
        // One hour later the answer is read back from the folder, so no question appears. The
        // reminder from the first run still has 47 hours to go and the cooldown holds, which
        // leaves exactly one scheduled.
        game.Restart(TimeSpan.FromHours(1));
        Assert.Null(game.World.Modals.Current);
        game.StepSeconds(2.5);
        Assert.Single(game.World.Notifications.Scheduled);
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_denied_attempt_stores_no_time_so_the_next_start_tries_again()
    {
        using var game = Start(answer: false);

        Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Warning &&
            l.Message.StartsWith("[Notification] Cannot send — permission not granted | CID=", StringComparison.Ordinal));
        Assert.Contains(game.Messages, l => l.StartsWith("[Notification] Tarsk Notification ID=-1 | CID=", StringComparison.Ordinal));
        Assert.False(game.World.Preferences.HasKey(Key));
        game.Restart(TimeSpan.FromHours(1));
        game.StepSeconds(2.5);
        // After the restart Messages reads the new host's log, so these two checks concern the
        // second launch alone.
        Assert.DoesNotContain("[Notification] Cooldown active — skipping notification.", game.Messages);
        Assert.Contains(game.Messages, l => l.StartsWith("[Notification] Scheduling started", StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_first_launch_the_question_waits_for_the_language_and_is_asked_in_it()
    {
        // With no scene given the real menu is built, and the save is left as on a first launch,
        // so the language choice comes up.
        using var game = new EngagementWorld(options: new() { ReminderAnswer = null, Random = new ScriptedRandom(0) });
        game.StepSeconds(3);
        Assert.True(game.Shown("LanguageCanvas"));
        Assert.Null(game.World.Modals.Current);
        Assert.DoesNotContain("Requested POST_NOTIFICATIONS permission.", game.Messages);

        game.Press("FlagButton2");
        game.Step(3);
        game.Press("ConfirmButton");

        var question = Assert.IsType<Engine.Overlays.ModalDialog>(game.World.Modals.Current);
        Assert.Equal("Autoriser les rappels ?", question.Title);
        game.StepSeconds(2.5);
        // Time passing is not an answer: after the usual 2.5 seconds nothing is scheduled until
        // the button is pressed.
        Assert.Empty(game.World.Notifications.Scheduled);
        question.Press("Autoriser");
        game.Step();
        var reminder = Assert.Single(game.World.Notifications.Scheduled);
        Assert.Equal("Votre course n'est pas finie ! Revenez battre votre meilleure distance.", reminder.Text);
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_reminder_without_a_text_in_the_selected_language_is_not_sent_and_no_time_is_stored()
    {
        // The table has the key in French alone while the game runs in English, so the lookup
        // finds the key but no text for it.
        var table = new StringTable(NotificationInitializer.TableName,
            [new("reminder_1", new Dictionary<string, string> { ["fr"] = "Revenez !" })]);
        using var game = Start(localization: LocalizationService.Ready([table]));

        Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Warning &&
            l.Message.StartsWith("[Notification] Missing translation for key 'reminder_1' | CID=", StringComparison.Ordinal));
        Assert.Contains(game.Messages, l => l.StartsWith("[Notification] Tarsk Notification ID=-1 | CID=", StringComparison.Ordinal));
        Assert.Empty(game.World.Notifications.Scheduled);
        Assert.False(game.World.Preferences.HasKey(Key));
    }

    [Fact]
    public void Without_the_reminder_table_nothing_is_sent_or_stored()
    {
        using var game = Start(localization: LocalizationService.Ready([]));

        Assert.Contains(game.LogLines.Lines, l => l is { Level: LogLevel.Warning, Message: "Failed to preload NotificationMessages table." });
        Assert.False(game.World.Preferences.HasKey(Key));
    }

    [Fact]
    public void A_start_two_days_later_shows_the_due_reminder_as_a_toast_and_schedules_the_next()
    {
        using var game = Start();
        // The reminder fires at Now plus two days, exactly the new clock time, and the fixture
        // delivers due notifications while opening the host.
        game.Restart(TimeSpan.FromDays(2));

        var toast = game.World.Objects.Single(o => o.Name == "Notification Toast");
        Assert.Contains("Your run isn't over yet! Come back and beat your best distance.",
            toast.GetComponentsInChildren<Label>().Select(l => l.Text));
        // Just one frame has run since the launch, so the old reminder is gone from the list and
        // the next attempt is still waiting out its delay.
        Assert.Empty(game.World.Notifications.Scheduled);
        game.StepSeconds(AndroidNotificationCenter.ToastSeconds + 0.5);
        Assert.DoesNotContain(game.World.Objects, o => o.Name == "Notification Toast" && !o.IsDestroyed);
        // The second launch is at Now plus 2 days, beyond the 24 hour cooldown, and schedules 2
        // more days ahead: Now plus 4.
        Assert.Equal(Now.AddDays(4), Assert.Single(game.World.Notifications.Scheduled).FireTime);
    }

    [Fact]
    public void A_damaged_notification_store_is_set_aside_and_the_reminder_still_goes_out()
    {
        // JSON cut off in the middle of a list, in place before the game first reads the store.
        using var game = Start(prepare: folder => File.WriteAllText(Path.Combine(folder, AndroidNotificationCenter.FileName), "{\"Scheduled\": [1,"));

        Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be read", StringComparison.Ordinal));
        Assert.Single(game.World.Notifications.Scheduled);
        // The damaged file is kept under a new name, so its content is not lost when a fresh store
        // is written.
        Assert.Single(Directory.GetFiles(game.DataFolder, AndroidNotificationCenter.FileName + ".unreadable-*"));
        Assert.Empty(game.LogLines.Errors);
    }
}
