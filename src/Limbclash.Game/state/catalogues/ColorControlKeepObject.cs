namespace Limbclash.Game;

/// <summary>Holds the colour catalogue for the whole run: the first holder to wake stays, later copies remove themselves.</summary>
public sealed class ColorControlKeepObject : CatalogueKeepObject<ColorControlKeepObject, ColorController>
{
    public ColorController colorController = null!;

    protected override string CataloguePath => ColorController.Path;
    protected override void Hold(ColorController catalogue) => colorController = catalogue;
}
