using System.Globalization;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A developer's preview of particle effects: a list of buttons, a page at a time, each making a
/// fresh copy of one effect and playing it, a slider for the time scale, and an information
/// panel about the effect on show.
/// </summary>
public class ParticleSpawner : Behaviour
{
    private const float Row = 18f;

    public ObjectTemplate[] particles = [];
    public int maxButtons = 10;
    public bool showInfo;
    private int page;
    private int pages;
    private string currentPSInfo = "";
    private SceneObject? currentPS;

    protected override void OnStart()
    {
        Array.Sort(particles, static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        pages = (particles.Length - 1) / ButtonsPerPage;
    }

    /// <summary>A page of no buttons would divide by zero: a page shows one button at the least.</summary>
    private int ButtonsPerPage => Math.Max(1, maxButtons);

    protected override void OnInterfacePass(ImmediateGui gui)
    {
        Runtime.Time.Scale = gui.VerticalSlider(new Rect(185f, 50f, 20f, 150f), Runtime.Time.Scale, 2f, 0f);

        int perPage = ButtonsPerPage;
        if (particles.Length > perPage)
        {
            float below = Row * perPage + Row;
            if (gui.Button(new Rect(20f, below, 75f, Row), "Prev"))
                page = page > 0 ? page - 1 : pages;
            if (gui.Button(new Rect(95f, below, 75f, Row), "Next"))
                page = page < pages ? page + 1 : 0;
            gui.Label(new Rect(60f, below + Row, 150f, 22f), string.Create(CultureInfo.InvariantCulture, $"Page{page + 1} / {pages + 1}"));
        }

        showInfo = gui.Toggle(new Rect(185f, 20f, 75f, 25f), showInfo, "Info");
        if (showInfo)
            gui.Label(new Rect(250f, 20f, 500f, 500f), currentPSInfo);

        int first = page * perPage;
        for (int i = 0; i < perPage && first + i < particles.Length; i++)
        {
            if (!gui.Button(new Rect(20f, Row * i + Row, 150f, Row), particles[first + i].Name))
                continue;
            currentPS?.Destroy();
            currentPS = particles[first + i].Instantiate(Runtime);
            var system = currentPS.GetComponent<ParticleSystem>();
            PlayPS(system, first + i + 1);
            InfoPS(system, first + i + 1);
        }
    }

    public void PlayPS(ParticleSystem? ps, int nr)
    {
        Runtime.Time.Scale = 1f;
        ps?.Play();
    }

    /// <summary>
    /// What the panel says of an effect. Particles are drawn by the host in one style, so the
    /// materials counted are those of the mesh renderers on the effect's object, if any.
    /// </summary>
    public void InfoPS(ParticleSystem? ps, int nr)
    {
        var effect = ps?.Owner ?? currentPS!;
        var renderers = new List<MeshRenderer>();
        effect.GetComponents(renderers);
        string shader = renderers.Count > 0 ? renderers[0].Material.Look : "none";
        var info = string.Create(CultureInfo.InvariantCulture,
            $"System: {nr}/{particles.Length}\nName: {effect.Name}\n\nMain PS Sub Particles: {effect.Transform.Children.Count}\nMain PS Materials: {renderers.Count}\nMain PS Shader: {shader}");
        if (renderers.Count >= 2)
            info += "\n\n *Plasma not mobile optimized*";
        info += "\n\n Use mouse wheel to zoom, click and hold to rotate";
        currentPSInfo = info.Replace(ObjectTemplate.CopySuffix, "", StringComparison.Ordinal);
    }
}
