namespace Platform.Engine;

/// <summary>
/// A caption showing the chosen option; a click opens a list made from the template (an inactive child holding an
/// item toggle with a label), one item per option, above everything else. Choosing an item sets the value and
/// closes the list; a click beside the list or the back key closes it too.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ICancelHandler
{
    public const int ListSortingOrder = 30000;

    private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;

    /// <summary>The inactive list object the open list is copied from.</summary>
    public RectTransform? template { get; set; }

    /// <summary>Shows the chosen option's text.</summary>
    public ITextGraphic? captionText { get; set; }

    /// <summary>The item toggle inside the template; each copy shows one option.</summary>
    public Toggle? item { get; set; }

    /// <summary>The label of the item toggle.</summary>
    public ITextGraphic? itemText { get; set; }

    public List<DropdownOption> options { get; set; } = new();

    public UIEvent<int> onValueChanged { get; } = new();

    public bool isExpanded => _list is not null;

    public int value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    /// <summary>Shows the text of the chosen option (none when there are no options).</summary>
    public void RefreshShownValue()
    {
        if (captionText is not null)
        {
            captionText.text = options.Count == 0 ? string.Empty : options[Math.Clamp(_value, 0, options.Count - 1)].text;
        }
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts.Select(t => new DropdownOption { text = t }));
        RefreshShownValue();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable())
        {
            Show();
        }
    }

    public void OnCancel(BaseEventData eventData) => Hide();

    /// <summary>Opens the list, one item per option, the chosen one on.</summary>
    public void Show()
    {
        if (_list is not null || template is null || item is null || !isActiveAndEnabled)
        {
            return;
        }

        _blocker = MakeBlocker();
        _list = EngineObject.Instantiate(template.sceneObject, template.parent);
        _list.name = "Dropdown List";
        OnTop(_list, ListSortingOrder);
        _list.SetActive(true);
        FillList(_list);
    }

    public void Hide()
    {
        EngineObject.Destroy(_list);
        EngineObject.Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void FillList(SceneObject list)
    {
        var itemPath = PathBelow(template!.transform, item!.transform);
        var labelPath = itemText is Component label ? PathBelow(item.transform, label.transform) : null;
        var prototype = list.transform.Find(itemPath)!.sceneObject;
        for (var index = 0; index < options.Count; index++)
        {
            var copy = EngineObject.Instantiate(prototype, prototype.transform.parent);
            copy.name = $"Item {index}: {options[index].text}";
            copy.SetActive(true);
            if (labelPath is not null && copy.transform.Find(labelPath)?.sceneObject.GetComponent<ITextGraphic>() is { } text)
            {
                text.text = options[index].text;
            }

            var toggle = copy.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(index == _value);
            var chosen = index;
            toggle.onValueChanged.AddListener(_ => Choose(chosen));
        }

        prototype.SetActive(false);
    }

    private void Choose(int index)
    {
        value = index;
        Hide();
    }

    private SceneObject MakeBlocker()
    {
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        var blocker = SceneObject.CreateUI(Runtime, "Blocker", canvas?.transform);
        var rect = blocker.rectTransform!;
        rect.anchorMin = System.Numerics.Vector2.Zero;
        rect.anchorMax = System.Numerics.Vector2.One;
        rect.sizeDelta = System.Numerics.Vector2.Zero;
        OnTop(blocker, ListSortingOrder - 1);
        var graphic = blocker.AddComponent<DropdownBlocker>();
        graphic.color = new Color(0f, 0f, 0f, 0f);
        graphic.dropdown = this;
        return blocker;
    }

    private static void OnTop(SceneObject obj, int order)
    {
        var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
        if (obj.GetComponent<GraphicRaycaster>() is null)
        {
            obj.AddComponent<GraphicRaycaster>();
        }
    }

    private static string PathBelow(Transform root, Transform node)
    {
        var names = new List<string>();
        for (var at = node; at is not null && at != root; at = at.parent)
        {
            names.Add(at.name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    private void Set(int input, bool notify)
    {
        var next = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (next == _value)
        {
            RefreshShownValue();
            return;
        }

        _value = next;
        RefreshShownValue();
        if (notify)
        {
            onValueChanged.Invoke(next);
        }
    }
}
