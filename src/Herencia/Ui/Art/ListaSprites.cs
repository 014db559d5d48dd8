using Herencia.Engine.Graphics;

namespace Herencia.Ui.Art;

// Collects sprite recipes; the atlas draws them in parallel and places them in a fixed order.
internal sealed class ListaSprites
{
    private readonly List<(string Name, int W, int H, Action<Canvas> Draw, SliceBorders Borders)> _recetas = [];
    private readonly List<(string Alias, string Target)> _alias = [];

    public IEnumerable<string> Nombres
    {
        get
        {
            foreach (var r in _recetas) yield return r.Name;
            foreach (var a in _alias) yield return a.Alias;
        }
    }

    public void Add(string name, int w, int h, Action<Canvas> draw, SliceBorders borders = default) =>
        _recetas.Add((name, w, h, draw, borders));

    public void Icono(string name, Action<Canvas> draw) => Add(name, 128, 128, draw);

    public void Alias(string alias, string target) => _alias.Add((alias, target));

    public SpriteAtlas Construye(int pageSize)
    {
        // Each sprite is drawn by the atlas straight onto its page, in parallel, in a fixed order of placement.
        var atlas = new SpriteAtlas(pageSize);
        foreach (var r in _recetas) atlas.Add(r.Name, r.W, r.H, r.Draw, r.Borders);
        foreach (var (alias, target) in _alias) atlas.AddAlias(alias, target);
        atlas.Build();
        return atlas;
    }
}
