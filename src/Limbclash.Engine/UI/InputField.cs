namespace Limbclash.Engine;

/// <summary>
/// A one-line text box. A click starts editing with the caret after the last character. Typed characters
/// (<see cref="Input.inputString"/>) go in at the caret up to <see cref="characterLimit"/> (0: no limit);
/// Backspace removes the character before the caret and Delete the one after it; Left and Right move the caret
/// by one character, Home and End to either end. Backspace, Delete, Left and Right repeat while held. Enter, or a
/// press anywhere else, ends editing and calls <see cref="onEndEdit"/>; Escape restores the text from before
/// the edit and ends it the same way. <see cref="textComponent"/> shows the text and, while editing, the caret;
/// <see cref="placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    const float RepeatDelay = 0.5f, RepeatRate = 0.05f;
    static readonly Key[] RepeatingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right];

    string textValue = "";
    string beforeEdit = "";
    int caret;
    Key heldKey;
    float heldFor;

    public Text? textComponent;
    public Graphic? placeholder;
    public int characterLimit;
    public InputContentType contentType;
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    public bool isFocused { get; private set; }

    /// <summary>Where typing goes in: the number of characters before the caret.</summary>
    public int caretPosition
    {
        get => Math.Clamp(caret, 0, textValue.Length);
        set => caret = Math.Clamp(value, 0, textValue.Length);
    }

    public string text
    {
        get => textValue;
        set
        {
            string v = Limit(value ?? "");
            if (v == textValue) return;
            textValue = v;
            caret = v.Length;
            onValueChanged.InvokeGuarded(this, v);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        textValue = Limit(value ?? "");
        caret = textValue.Length;
    }

    string Limit(string v) => characterLimit > 0 && v.Length > characterLimit ? v[..characterLimit] : v;

    public void ActivateInputField()
    {
        if (isFocused || !IsInteractable()) return;
        isFocused = true;
        beforeEdit = textValue;
        caret = textValue.Length;
        heldKey = Key.None;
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
        foreach (var key in RepeatingKeys)
        {
            int presses = Input.GetKeyDownCount(key); // quick taps between two frames each count
            if (presses == 0) continue;
            for (int i = 0; i < presses; i++) Edit(key);
            heldKey = key;
            heldFor = 0f;
        }
        if (heldKey != Key.None)
        {
            if (!Input.GetKey(heldKey)) heldKey = Key.None;
            else if (!Input.GetKeyDown(heldKey))
            {
                heldFor += Time.unscaledDeltaTime;
                for (; heldFor >= RepeatDelay; heldFor -= RepeatRate) Edit(heldKey);
            }
        }
        if (Input.GetKeyDown(Key.Home)) caret = 0;
        if (Input.GetKeyDown(Key.End)) caret = textValue.Length;
        if (Input.GetKeyDown(Key.Enter)) DeactivateInputField();
        else if (Input.GetKeyDown(Key.Escape)) { text = beforeEdit; DeactivateInputField(); }
    }

    void Type(char c)
    {
        if (char.IsControl(c)) return;
        int at = caretPosition;
        bool ok = contentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !textValue.StartsWith('-')),
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
        if (!ok || (characterLimit > 0 && textValue.Length >= characterLimit)) return;
        Replace(textValue.Insert(at, c.ToString()), at + 1);
    }

    void Edit(Key key)
    {
        int at = caretPosition;
        switch (key)
        {
            case Key.Backspace when at > 0: Replace(textValue.Remove(at - 1, 1), at - 1); break;
            case Key.Delete when at < textValue.Length: Replace(textValue.Remove(at, 1), at); break;
            case Key.Left: caret = Math.Max(0, at - 1); break;
            case Key.Right: caret = Math.Min(textValue.Length, at + 1); break;
        }
    }

    /// <summary>A new text from an edit, with the caret where the edit left it.</summary>
    void Replace(string v, int caretAfter)
    {
        text = v;
        caret = Math.Clamp(caretAfter, 0, textValue.Length);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (textComponent is { IsAlive: true } t)
        {
            t.text = textValue;
            t.showCaret = isFocused && Time.unscaledTime % 1f < 0.6f;
            t.caretIndex = caretPosition;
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
