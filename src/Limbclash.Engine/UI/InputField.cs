namespace Limbclash.Engine;

/// <summary>
/// A one-line text box. A click starts editing: typed characters (<see cref="Input.inputString"/>) are added up to
/// <see cref="characterLimit"/> (0: no limit), Backspace removes the last one (repeating while held). Enter, or a
/// press anywhere else, ends editing and calls <see cref="onEndEdit"/>; Escape restores the text from before
/// the edit and ends it the same way. <see cref="textComponent"/> shows the text, <see cref="placeholder"/>
/// shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    const float RepeatDelay = 0.5f, RepeatRate = 0.05f;

    string textValue = "";
    string beforeEdit = "";
    float backspaceHeld;

    public Text? textComponent;
    public Graphic? placeholder;
    public int characterLimit;
    public InputContentType contentType;
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    public bool isFocused { get; private set; }

    public string text
    {
        get => textValue;
        set
        {
            string v = Limit(value ?? "");
            if (v == textValue) return;
            textValue = v;
            onValueChanged.InvokeGuarded(this, v);
        }
    }

    public void SetTextWithoutNotify(string value) => textValue = Limit(value ?? "");

    string Limit(string v) => characterLimit > 0 && v.Length > characterLimit ? v[..characterLimit] : v;

    public void ActivateInputField()
    {
        if (isFocused || !IsInteractable()) return;
        isFocused = true;
        beforeEdit = textValue;
        backspaceHeld = 0f;
        EventSystem.SetSelectedGameObject(gameObject);
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        if (EventSystem.currentSelectedGameObject == gameObject) EventSystem.SetSelectedGameObject(null);
        onEndEdit.InvokeGuarded(this, textValue);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();
    public void OnDeselect() => DeactivateInputField();

    protected override void Update()
    {
        if (!isFocused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        foreach (char c in Input.inputString) Type(c);
        if (Input.GetKeyDown(Key.Backspace)) { Erase(); backspaceHeld = 0f; }
        else if (Input.GetKey(Key.Backspace))
        {
            backspaceHeld += Time.unscaledDeltaTime;
            for (; backspaceHeld >= RepeatDelay; backspaceHeld -= RepeatRate) Erase();
        }
        if (Input.GetKeyDown(Key.Enter)) DeactivateInputField();
        else if (Input.GetKeyDown(Key.Escape)) { text = beforeEdit; DeactivateInputField(); }
    }

    void Type(char c)
    {
        if (char.IsControl(c)) return;
        bool ok = contentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && textValue.Length == 0),
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
        if (!ok || (characterLimit > 0 && textValue.Length >= characterLimit)) return;
        text = textValue + c;
    }

    void Erase()
    {
        if (textValue.Length > 0) text = textValue[..^1];
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (textComponent is { IsAlive: true } t)
        {
            t.text = textValue;
            t.showCaret = isFocused && Time.unscaledTime % 1f < 0.6f;
        }
        if (placeholder is { IsAlive: true } p) p.stateAlpha = textValue.Length == 0 ? 1f : 0f;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!isFocused) return;
        isFocused = false;
        if (textComponent is { IsAlive: true } t) t.showCaret = false;
    }
}
