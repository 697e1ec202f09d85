using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Sound;
using Shardshot.Game.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// The settings screen, over the main menu or the pause panel: a tab per section (the shoulder buttons and
/// Tab switch them too), rows that apply as they change, "Reset to defaults", and back. A key row waits for
/// the next key and binds it; the back key (Escape, the gamepad's B) or the back button cancels the wait
/// rather than closing the screen. On the menu the back navigation sends the back button's press; over the
/// pause panel, where nothing else listens, the screen takes the back key itself. "Reset to defaults" asks
/// first; while it asks, the back key answers no.
/// </summary>
public sealed class SettingsMenu : Koro
{
    public const string ObjectName = "Settings";
    public const string BackButton = "SetBack";
    public const string ResetButton = "SetReset";
    public const string TabPrefix = "SetTab";
    public const string ResetQuestionName = "ResetQuestion";
    public const string ResetYesButton = "ResetSure";
    public const string ResetNoButton = "ResetKeep";

    /// <summary>Asks before "Reset to defaults" puts every setting back; the back key or "No" keeps them.</summary>
    public SceneObject? ResetQuestion;

    public SceneObject?[] Sections = [];

    /// <summary>Each tab's caption, lit for the open section.</summary>
    public Text?[] TabCaptions = [];

    /// <summary>The bar under each tab, shown under the open one.</summary>
    public SceneObject?[] TabMarks = [];

    /// <summary>Shown again when the screen closes (the pause panel); none on the menu.</summary>
    public SceneObject? ReturnTo;

    /// <summary>
    /// The line that names the swap when a key is bound that another action held ("R moved from Restart to
    /// Fire"); the next change clears it.
    /// </summary>
    public Text? SwapNotice;

    /// <summary>Whether the screen reads the back key itself rather than hearing it as the back button.</summary>
    public bool OwnsBackKey;

    public int Section;

    static ref int open => ref GameState.Current.SettingsOpen;

    SettingRow? binding;
    bool armed;
    SettingRow[]? rows;

    /// <summary>
    /// Whether a settings screen is up: the keys then belong to it, so the restart key pressed to be bound
    /// does not restart the level behind it.
    /// </summary>
    public static bool IsOpen => open > 0;

    /// <summary>The key row waiting for a key, if any.</summary>
    public SettingRow? Binding => binding;

    SettingRow[] Rows => rows ??= GetComponentsInChildren<SettingRow>(includeInactive: true).ToArray();

    protected override void OnEnable()
    {
        base.OnEnable();
        open++;
        binding = null;
        ResetQuestion?.SetActive(false);
        Show(Section);
        SayNothing();
    }

    bool Asking => ResetQuestion is { ActiveSelf: true };

    /// <summary>Waiting for a key or asking before a reset: the rows are not to move under it.</summary>
    public bool Busy => binding is not null || Asking;

    protected override void Start()
    {
        base.Start();
        foreach (var row in Rows)
            row.Changed += Changed;
    }

    // A figure worked out from other settings (the travel per turn, from the DPI) follows any change.
    void Changed()
    {
        SayNothing();
        foreach (var row in Rows)
            if (row.Figure != SettingRowFigure.Stored)
                row.Refresh();
    }

    void SayNothing()
    {
        if (SwapNotice is not null)
            SwapNotice.Value = string.Empty;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        open = Math.Max(0, open - 1);
        CancelBinding();
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        string name = KoroEvent.TextOf(sender);
        if (binding is not null)
        {
            // Any press while a key is awaited ends the wait; the back button or the row itself do no more.
            bool itself = name == binding.SceneObject.Name;
            CancelBinding();
            if (itself || name == BackButton)
                return;
        }
        if (Asking)
        {
            // The menu's back key arrives as the back button's press: while the question is up it answers no.
            if (name == ResetYesButton)
                ResetToDefaults();
            if (name is ResetYesButton or ResetNoButton or BackButton)
                EndQuestion();
            return;
        }
        if (name == BackButton)
            Close();
        else if (name == ResetButton)
            AskToReset();
        else if (name.StartsWith(TabPrefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(TabPrefix.Length), out int tab))
            Show(tab);
        else if (RowNamed(name) is { } row)
        {
            if (row.Kind == SettingRowKind.Key)
                BeginBinding(row);
            else
                row.Cycle(row.GetComponent<CycleButton>()?.TakePressStep() ?? 1);
        }
    }

    protected override void Update()
    {
        if (binding is not null)
        {
            AwaitKey();
            return;
        }
        if (OwnsBackKey && BackKey.Pressed)
        {
            if (Asking)
                EndQuestion();
            else
                Close();
            return;
        }
        if (Asking)
            return;
        if (PlayerInput.GetGamepadButtonDown(GamepadButton.RightShoulder) || PlayerInput.GetKeyDown(Key.Tab))
            Step((Section + 1) % Sections.Length);
        else if (PlayerInput.GetGamepadButtonDown(GamepadButton.LeftShoulder))
            Step((Section + Sections.Length - 1) % Sections.Length);
    }

    /// <summary>
    /// Tab or a shoulder button opens the section; a selection left on a tab, or in the section just closed,
    /// moves to the new section's tab, so the ring shows where the player is and Enter keeps the section open.
    /// </summary>
    void Step(int section)
    {
        Show(section);
        var ui = Engine.Runtime.Current.Ui;
        bool lost = ui.Selected is not { } selected || !selected.SceneObject.ActiveInHierarchy ||
            selected.SceneObject.Name.StartsWith(TabPrefix, StringComparison.Ordinal);
        if (lost && Section < TabCaptions.Length && TabCaptions[Section]?.SceneObject.GetComponentInParent<Selectable>() is { } tab)
            ui.Select(tab);
    }

    void BeginBinding(SettingRow row)
    {
        SayNothing();
        binding = row;
        // The press that opened the wait (Enter, say) must not be taken as the key to bind.
        armed = false;
        row.ShowWaiting();
    }

    void AwaitKey()
    {
        if (OwnsBackKey && BackKey.Pressed)
        {
            CancelBinding();
            return;
        }
        if (!armed)
        {
            armed = true;
            return;
        }
        // Escape is the way out of the wait, never a binding; its release arrives as the back press.
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (key == Key.Escape || !PlayerInput.GetKeyDown(key))
                continue;
            if (binding!.KeyAction is { } action)
                BindSaying(action, key);
            binding = null;
            foreach (var row in Rows)
                if (row.Kind == SettingRowKind.Key)
                    row.Refresh();
            return;
        }
    }

    // Binding a key another action holds swaps the two; the line says so, since the other row changes too.
    void BindSaying(KeySetting action, Key key)
    {
        KeySetting? holder = null;
        foreach (var other in PlayerSettings.Keys)
            if (other != action && other.Value == key)
                holder = other;
        PlayerSettings.Bind(action, key);
        if (holder is not null && SwapNotice is not null)
            SwapNotice.Value = $"{KeyNames.Of(key).ToUpperInvariant()} moved from {holder.Action} to {action.Action}";
    }

    void CancelBinding()
    {
        var row = binding;
        binding = null;
        row?.Refresh();
    }

    /// <summary>Opens a section, its tab lit.</summary>
    public void Show(int section)
    {
        Section = Math.Clamp(section, 0, Math.Max(0, Sections.Length - 1));
        for (int i = 0; i < Sections.Length; i++)
        {
            bool open = i == Section;
            Sections[i]?.SetActive(open);
            if (i < TabMarks.Length)
                TabMarks[i]?.SetActive(open);
            if (i < TabCaptions.Length && TabCaptions[i] is { } caption)
                caption.Color = open ? UiTheme.Accent : UiTheme.Text;
        }
    }

    /// <summary>Selects the first control of the open section, scrolled back to the top; false when it has none.</summary>
    public bool SelectFirstRow()
    {
        if (Section >= Sections.Length)
            return false;
        if (Sections[Section]?.GetComponent<SettingsRowList>() is { } list)
            return list.SelectFirst();
        if (Sections[Section]?.GetComponentInChildren<Selectable>() is not { } first)
            return false;
        Engine.Runtime.Current.Ui.Select(first);
        return true;
    }

    void AskToReset()
    {
        SayNothing();
        ResetQuestion?.SetActive(true);
        if (ResetQuestion is null)
            ResetToDefaults();
    }

    /// <summary>The question goes, and the keyboard is back on the button that asked it.</summary>
    void EndQuestion()
    {
        ResetQuestion?.SetActive(false);
        if (SceneObject.FindDescendant(ResetButton)?.GetComponent<Selectable>() is { } reset)
            Engine.Runtime.Current.Ui.Select(reset);
    }

    void ResetToDefaults()
    {
        SayNothing();
        PlayerSettings.ResetToDefaults();
        SoundVolumes.Apply();
        foreach (var row in Rows)
            row.Refresh();
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        ReturnTo?.SetActive(true);
    }

    SettingRow? RowNamed(string name)
    {
        foreach (var row in Rows)
            if (row.SceneObject.Name == name)
                return row;
        return null;
    }
}
