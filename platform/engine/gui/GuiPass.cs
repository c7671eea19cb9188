namespace Platform.Engine;

/// <summary>
/// The immediate-mode GUI of a run time: once per frame, before drawing, every live behaviour's OnGUI callback
/// describes its controls; the pass keeps them as a draw list for the host and answers button presses from the
/// pointer (down and up on the same control). Layout controls are placed when their area ends, so their presses
/// are tested against where they were placed in the previous frame, which is what the player saw.
/// </summary>
public sealed class GuiPass
{
    private readonly InputState _input;
    private readonly List<GuiDrawCommand> _commands = new();
    private readonly Stack<GuiLayoutGroup> _groups = new();
    private Dictionary<int, Rect> _placed = new();
    private Dictionary<int, Rect> _previousPlaced = new();
    private System.Numerics.Vector2 _downPosition;
    private int _nextControlId;
    private bool _running;

    internal GuiPass(InputState input)
    {
        _input = input;
    }

    /// <summary>The current skin; GUI calls without a style use its styles.</summary>
    public GUISkin skin { get; set; } = GUISkin.CreateDefault();

    /// <summary>The controls of the last pass, in call order (later ones on top).</summary>
    public IReadOnlyList<GuiDrawCommand> drawList => _commands;

    internal void Run(Action callbacks)
    {
        _commands.Clear();
        (_previousPlaced, _placed) = (_placed, _previousPlaced);
        _placed.Clear();
        _nextControlId = 0;
        if (_input.pointerDown)
        {
            _downPosition = _input.pointerPosition;
        }

        _running = true;
        try
        {
            callbacks();
        }
        finally
        {
            _running = false;
        }
    }

    /// <summary>Places what a callback left open, so that one faulty behaviour does not break the next; true when something was open.</summary>
    internal bool CloseOpenGroups()
    {
        var open = _groups.Count > 0;
        while (_groups.Count > 0)
        {
            EndGroup();
        }

        return open;
    }

    internal void Box(Rect rect, string text, GUIStyle style) => Add(style, text).rect = rect;

    internal bool Button(Rect rect, string text, GUIStyle style)
    {
        var id = _nextControlId++;
        _placed[id] = rect;
        var command = Add(style, text);
        command.rect = rect;
        return Press(command, rect);
    }

    internal void BeginArea(Rect rect, GUIStyle? style)
    {
        Check();
        _groups.Push(new GuiLayoutGroup([], style?.padding ?? 0f) { command = style is null ? null : Add(style, string.Empty), areaRect = rect });
    }

    internal void BeginVertical(GUILayoutOption[] options)
    {
        var group = new GuiLayoutGroup(options, 0f);
        Current("BeginVertical").children.Add(group);
        _groups.Push(group);
    }

    internal void EndVertical() => End("EndVertical", area: false);

    internal void EndArea() => End("EndArea", area: true);

    internal bool LayoutButton(string text, GUIStyle style, GUILayoutOption[] options)
    {
        var id = _nextControlId++;
        var command = Add(style, text);
        Current("Button").children.Add(new GuiLayoutEntry(options, style.margin) { command = command, controlId = id });
        return _previousPlaced.TryGetValue(id, out var rect) && Press(command, rect);
    }

    private bool Press(GuiDrawCommand command, Rect rect)
    {
        var ours = rect.Contains(_downPosition) && rect.Contains(_input.pointerPosition);
        command.state = ours && _input.pointerHeld ? command.style.active : command.style.normal;
        return ours && _input.pointerUp;
    }

    private GuiDrawCommand Add(GUIStyle style, string text)
    {
        Check();
        var command = new GuiDrawCommand(style, text);
        _commands.Add(command);
        return command;
    }

    private GuiLayoutGroup Current(string call)
    {
        Check();
        return _groups.Count > 0 ? _groups.Peek() : throw new InvalidOperationException($"GUILayout.{call} needs an area: call GUILayout.BeginArea first");
    }

    private void End(string call, bool area)
    {
        if ((Current(call).areaRect is not null) != area)
        {
            throw new InvalidOperationException($"GUILayout.{call} does not match the group it ends: every Begin needs its own End, innermost first");
        }

        EndGroup();
    }

    // An area is placed when it ends, and with it everything inside it.
    private void EndGroup()
    {
        var group = _groups.Pop();
        if (group.areaRect is { } rect)
        {
            group.Place(rect, _placed);
        }
    }

    private void Check()
    {
        if (!_running)
        {
            throw new InvalidOperationException("GUI functions can only be called from OnGUI");
        }
    }
}
