using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The story levels: a strip of pages of ten level buttons, scrolled sideways with inertia (dragged, the mouse
/// wheel, or the arrow keys a page at a time). It holds <see cref="amountPopupLoad"/> pages beyond the page of the
/// highest level reached, and opens on the page of the level last played. The strip cannot be pulled to the right
/// of its first page.
/// </summary>
public sealed class PanelSelectLevel : PanelBase
{
    /// <summary>Width of a page of the strip in canvas units (the width of the view).</summary>
    public const float PageWidth = 1280f;

    public int amountPopupLoad = 2;
    /// <summary>The page all others are copied from (kept inactive).</summary>
    public PopupSelectLevel? popupSelectLevel;
    /// <summary>The strip that holds the pages.</summary>
    public RectTransform? parent;
    public ScrollRect? scrollRect;
    public List<PopupSelectLevel> listPopup = new();
    /// <summary>Answers Escape for this panel; the arrow keys turn pages only while it is the top panel.</summary>
    public EscapeClose? escape;

    public int levelMax => VariableSystem.LevelMax;

    /// <summary>The pages the strip holds for a highest level reached.</summary>
    public static int PageCount(int levelMax, int amountPopupLoad = 2) => amountPopupLoad + levelMax / 10;

    /// <summary>Where the strip stands to show the page of the level last played (null: it stays where it is).</summary>
    public static float? StripPosition(int levelCurrentIngame)
        => levelCurrentIngame >= 11 ? (levelCurrentIngame - 1) / 10 * -PageWidth : null;

    /// <summary>Creates the pages (once per home screen).</summary>
    public void LoadLevel()
    {
        if (popupSelectLevel == null || parent == null) return;
        int n = PageCount(levelMax, amountPopupLoad);
        for (int i = 0; i < n; i++)
        {
            var page = GameObject.Instantiate(popupSelectLevel, parent.transform);
            page.gameObject.SetActive(true);
            page.name = "Page " + (i + 1);
            var rt = RectTransform.Of(page.gameObject);
            rt.anchoredPosition = new Vector2(i * PageWidth, 0f);
            page.idPopup = i;
            page.Init();
            listPopup.Add(page);
        }
        parent.sizeDelta = new Vector2(listPopup.Count * PageWidth, parent.sizeDelta.Y);
    }

    public void ShowPanel()
    {
        Show();
        Init();
    }

    public void Init()
    {
        for (int i = 0; i < listPopup.Count; i++)
        {
            listPopup[i].idPopup = i;
            listPopup[i].Init();
        }
        if (parent != null && StripPosition(VariableSystem.LevelCurrentIngame) is { } x)
        {
            scrollRect?.StopMovement();
            parent.anchoredPosition = new Vector2(x, 0f);
        }
    }

    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
    }

    protected override void Update()
    {
        if (parent == null || scrollRect == null) return;
        if (parent.anchoredPosition.X > 0f)
        {
            parent.anchoredPosition = Vector2.Zero;
            scrollRect.inertia = false;
        }
        else scrollRect.inertia = true;
        if (escape != null && !escape.IsTop) return;
        // a glide of about one page: the strip's speed falls by its deceleration rate each second
        float glide = PageWidth * MathF.Log(1f / scrollRect.decelerationRate);
        if (Input.GetKeyDown(Key.Right)) scrollRect.velocity = new Vector2(-glide, 0f);
        else if (Input.GetKeyDown(Key.Left)) scrollRect.velocity = new Vector2(glide, 0f);
    }
}
