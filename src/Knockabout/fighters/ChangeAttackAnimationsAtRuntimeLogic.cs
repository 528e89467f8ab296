using System;
using System.Collections.Generic;
using System.Text;
using System.Text.Json;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The attack-clip grids at run time: at start every clip's grid is read from the characters settings' text,
/// and the editor panel (console "a") ticks the cells of one clip at a time, copies every grid to the
/// clipboard as text and pastes such a text back. The grid is always the clips' own (rows × columns of
/// <see cref="AttackClipSettings"/>), whatever the panel holds; a text that does not fit changes nothing.
/// </summary>
public sealed class ChangeAttackAnimationsAtRuntimeLogic : Component
{
    public const string EditorWord = "a";
    public const string PreferenceKey = "Attack animations";
    public const string EmptySettingError = "Characters Settings clip settings JSON empty";
    public const string UnknownClipError = "No such attack animation settings: ";
    public const string EmptyClipboardError = "Clipboard is empty!";
    public const int Rows = AttackClipSettings.UsageRows;
    public const int Columns = AttackClipSettings.UsageColumns;

    /// <summary>The longest text read: a grid text of a few dozen clips is a few kilobytes.</summary>
    public const int MaxTextLength = 64 * 1024;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, MaxDepth = 8 };

    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;

    public ChangeAttackAnimationsAtRuntimeViewRefs? view;

    private readonly Toggle?[,] _toggles = new Toggle?[Rows, Columns];
    private Action<bool>[] _toggleHandlers = [];
    private AttackClipSettings? _settings;
    private int _selected;

    /// <summary>The clip being edited.</summary>
    public AttackClipSettings? Edited => _settings;

    /// <summary>The grid cell of check box k: the boxes run down each column, then on to the next.</summary>
    public static (int row, int column) CellOf(int box) => (box % Rows, box / Rows);

    [DebugCommand(EditorWord, "Shows view for changing animations")]
    public static void ShowEditorCommand()
    {
        if (DebugSettings.DebugEngine() is not { } engine)
        {
            Log.Warning(EditorWord + " acts only in debug mode");
            return;
        }
        var panel = DIContainer.Resolve<CharactersFeature>(engine)?.SceneRefs.changeAnimationsAtRuntimeView;
        if (panel.Exists()) panel!.SceneObject.SetActive(true);
        else Log.Warning(EditorWord + ": there is no attack-clip editor in this scene");
    }

    protected override void Awake()
    {
        var boxes = view?.toggles ?? [];
        if (boxes.Length != Rows * Columns)
            Log.Error($"The attack-clip editor has {boxes.Length} check boxes for a grid of {Rows * Columns}; the extra cells are not shown");
        _toggleHandlers = new Action<bool>[boxes.Length];
        for (var k = 0; k < boxes.Length; k++)
        {
            var box = k;
            _toggleHandlers[k] = on => ToggleClicked(box, on);
            if (box >= Rows * Columns) continue;
            var (row, column) = CellOf(box);
            _toggles[row, column] = boxes[k];
        }
    }

    protected override void Start()
    {
        view?.SceneObject.SetActive(false);
        ReadClipsJSON(_characters.settings.attackClipsSettings);
        if (view?.animationsDropdown is { } dropdown)
        {
            var names = new List<string>();
            foreach (var clip in Clips) names.Add(clip.clip);
            dropdown.SetOptions(names);
        }
        EditClip(0);
    }

    protected override void OnEnable()
    {
        if (view == null) return;
        if (view.closeBtn != null) view.closeBtn.Clicked += Close;
        if (view.animationsDropdown != null) view.animationsDropdown.ValueChanged += EditClip;
        for (var k = 0; k < _toggleHandlers.Length && k < view.toggles.Length; k++) view.toggles[k].ValueChanged += _toggleHandlers[k];
        if (view.copyToClipboardBtn != null) view.copyToClipboardBtn.Clicked += CopyToClipboard;
        if (view.pasteFromClipboardBtn != null) view.pasteFromClipboardBtn.Clicked += PasteFromClipboardButton;
        if (view.clearAllClipboardBtn != null) view.clearAllClipboardBtn.Clicked += ClearAllClipboard;
        if (view.clearCurrentClipBoardBtn != null) view.clearCurrentClipBoardBtn.Clicked += ClearCurrentSelectedClipboard;
    }

    protected override void OnDisable()
    {
        if (view == null) return;
        if (view.closeBtn != null) view.closeBtn.Clicked -= Close;
        if (view.animationsDropdown != null) view.animationsDropdown.ValueChanged -= EditClip;
        for (var k = 0; k < _toggleHandlers.Length && k < view.toggles.Length; k++) view.toggles[k].ValueChanged -= _toggleHandlers[k];
        if (view.copyToClipboardBtn != null) view.copyToClipboardBtn.Clicked -= CopyToClipboard;
        if (view.pasteFromClipboardBtn != null) view.pasteFromClipboardBtn.Clicked -= PasteFromClipboardButton;
        if (view.clearAllClipboardBtn != null) view.clearAllClipboardBtn.Clicked -= ClearAllClipboard;
        if (view.clearCurrentClipBoardBtn != null) view.clearCurrentClipBoardBtn.Clicked -= ClearCurrentSelectedClipboard;
    }

    private AttackClipSettings[] Clips => _characters.settings.attackClips;

    private void Close() => view?.SceneObject.SetActive(false);

    public void EditClip(int index)
    {
        if (index < 0 || index >= Clips.Length) return;
        _selected = index;
        _settings = Clips[index];
        DrawGrid(_settings);
    }

    /// <summary>Check box k changed: its cell of the edited clip follows, and the grids are stored.</summary>
    public void ToggleClicked(int box, bool on)
    {
        if (_settings == null || box < 0 || box >= Rows * Columns || !FitsGrid(_settings)) return;
        var (row, column) = CellOf(box);
        _settings.usage[row, column] = on;
        Store();
    }

    public void CopyToClipboard()
    {
        var text = ToJson(Clips);
        Log.Info("Copied to clipboard: " + text);
        Engine.Device.Clipboard = text;
    }

    private void PasteFromClipboardButton() => PasteFromClipboard();

    /// <summary>Reads the given text, or the clipboard's when none is given, as every clip's grid.</summary>
    public void PasteFromClipboard(string? text = null)
    {
        if (string.IsNullOrEmpty(Engine.Device.Clipboard) && string.IsNullOrEmpty(text))
        {
            Log.Error(EmptyClipboardError);
            return;
        }
        ReadClipsJSON(text ?? Engine.Device.Clipboard);
    }

    public void ClearCurrentSelectedClipboard()
    {
        if (_settings == null) return;
        Array.Clear(_settings.usage);
        DrawGrid(_settings);
        Store();
    }

    public void ClearAllClipboard()
    {
        foreach (var clip in Clips)
        {
            Array.Clear(clip.usage);
            DrawGrid(clip);
        }
        if (_settings != null) DrawGrid(_settings);
        Store();
    }

    /// <summary>Loads every clip's grid from the text; then the edited clip's grid is drawn again.</summary>
    public bool ReadClipsJSON(string text)
    {
        if (!ReadClipsJSON(Clips, text)) return false;
        EditClip(_selected);
        Log.Info("Pasted from clipboard: " + text);
        return true;
    }

    /// <summary>
    /// Reads a grid text into the clips. An empty, oversized or unreadable text is logged and changes nothing;
    /// a wrapper that names no clip, or whose list is not rows × columns long, is skipped with an error and the
    /// others still load.
    /// </summary>
    public static bool ReadClipsJSON(AttackClipSettings[] clips, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error(EmptySettingError);
            return false;
        }
        if (text.Length > MaxTextLength)
        {
            Log.Error($"Attack clip text refused: {text.Length} characters, at most {MaxTextLength}");
            return false;
        }
        WrappersList? list;
        try { list = JsonSerializer.Deserialize<WrappersList>(text, Json); }
        catch (JsonException e)
        {
            Log.Error("Attack clip text could not be read: " + e.Message);
            return false;
        }
        if (list?.wrappers == null)
        {
            Log.Error("Attack clip text has no \"wrappers\" list");
            return false;
        }
        foreach (var wrapper in list.wrappers)
        {
            var clip = wrapper == null ? null : Array.Find(clips, c => c.clip == wrapper.name);
            if (clip == null)
            {
                Log.Error(UnknownClipError + wrapper?.name);
                continue;
            }
            if (!FitsGrid(clip))
            {
                Log.Error($"Attack clip {clip.clip} has a grid of another size; skipped");
                continue;
            }
            var toggles = wrapper!.toggles;
            if (toggles == null || toggles.Count != Rows * Columns)
            {
                Log.Error($"Attack clip {wrapper.name}: {toggles?.Count ?? 0} cells, its grid has {Rows * Columns}; skipped");
                continue;
            }
            for (var r = 0; r < Rows; r++)
                for (var c = 0; c < Columns; c++)
                    clip.usage[r, c] = toggles[r * Columns + c] == 1;
        }
        return true;
    }

    /// <summary>Every clip's grid as text: one wrapper per clip, its cells in row order as 0 and 1.</summary>
    public static string ToJson(AttackClipSettings[] clips)
    {
        var text = new StringBuilder("{\"wrappers\":[");
        for (var i = 0; i < clips.Length; i++)
        {
            if (i > 0) text.Append(',');
            text.Append("{\"name\":").Append(JsonSerializer.Serialize(clips[i].clip)).Append(",\"toggles\":[");
            for (var r = 0; r < Rows; r++)
                for (var c = 0; c < Columns; c++)
                    text.Append(r + c > 0 ? "," : "").Append(IsSet(clips[i], r, c) ? '1' : '0');
            text.Append("]}");
        }
        return text.Append("]}").ToString();
    }

    private void DrawGrid(AttackClipSettings clip)
    {
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
                _toggles[r, c]?.SetIsOnWithoutNotify(IsSet(clip, r, c));
    }

    private static bool FitsGrid(AttackClipSettings clip) => clip.usage.GetLength(0) == Rows && clip.usage.GetLength(1) == Columns;

    private static bool IsSet(AttackClipSettings clip, int row, int column) =>
        row < clip.usage.GetLength(0) && column < clip.usage.GetLength(1) && clip.usage[row, column];

    private void Store()
    {
        try { _saveAndLoadData.Preferences.SetString(PreferenceKey, ToJson(Clips)); }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
        {
            Log.Warning("The attack clip grids could not be stored: " + e.Message);
        }
    }
}
