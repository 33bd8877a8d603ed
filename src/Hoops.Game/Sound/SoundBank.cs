using Hoops.Engine.Audio;
using static Hoops.Game.Sound.Sound_Manager_Simple;

namespace Hoops.Game.Sound;

/// <summary>
/// Every clip and loop of the game, synthesised once per run (the game ships no recordings).
/// The recipes are independent, so they render side by side.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> SharedBank = new(Render);

    private readonly Dictionary<string, AudioClip> _music;

    private SoundBank(IReadOnlyList<SoundClipInfo> effects, IReadOnlyList<SoundClipInfo_Simple> menuEffects, Dictionary<string, AudioClip> music)
    {
        Effects = effects;
        MenuEffects = menuEffects;
        _music = music;
    }

    /// <summary>The one bank of the process, rendered on first use.</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>One row per effect kind, in the kinds' order.</summary>
    public IReadOnlyList<SoundClipInfo> Effects { get; }
    public IReadOnlyList<SoundClipInfo_Simple> MenuEffects { get; }

    public AudioClip Lobby => _music["bgm_Lobby_New"];
    public AudioClip InGame => _music["bgm_InGame"];
    public AudioClip Win => _music["bgm_Win"];
    public AudioClip Lose => _music["bgm_Lose"];
    public AudioClip Fever => _music["bgm_Fever"];

    /// <summary>Every effect's own clip (not its pitch variants), then the music.</summary>
    public IEnumerable<AudioClip> AllClips()
    {
        foreach (var row in Effects) yield return row.clip!;
        foreach (var row in MenuEffects) yield return row.clip!;
        foreach (var (name, _) in SoundCatalogue.Music) yield return _music[name];
    }

    public static SoundBank Render()
    {
        var effectTypes = Enum.GetValues<SoundClipType>().Where(t => SoundCatalogue.Effect(t) != null).ToArray();
        var menuTypes = Enum.GetValues<SoundClipType_Simple>().Where(t => SoundCatalogue.MenuEffect(t) != null).ToArray();
        var effects = new SoundClipInfo[effectTypes.Length];
        var menuEffects = new SoundClipInfo_Simple[menuTypes.Length];
        var music = new AudioClip[SoundCatalogue.Music.Length];

        var jobs = new List<Action>();
        for (int i = 0; i < effectTypes.Length; i++)
        {
            int k = i;
            jobs.Add(() => effects[k] = Row<SoundClipInfo, SoundClipType>(effectTypes[k], SoundCatalogue.Effect(effectTypes[k])!.Value));
        }
        for (int i = 0; i < menuTypes.Length; i++)
        {
            int k = i;
            jobs.Add(() => menuEffects[k] = Row<SoundClipInfo_Simple, SoundClipType_Simple>(menuTypes[k], SoundCatalogue.MenuEffect(menuTypes[k])!.Value));
        }
        for (int i = 0; i < music.Length; i++)
        {
            int k = i;
            jobs.Add(() => music[k] = SoundCatalogue.Music[k].Render().ToClip(SoundCatalogue.Music[k].Name));
        }
        Parallel.ForEach(jobs, job => job());

        var byName = new Dictionary<string, AudioClip>();
        for (int i = 0; i < music.Length; i++) byName[SoundCatalogue.Music[i].Name] = music[i];
        return new SoundBank(effects, menuEffects, byName);
    }

    private static TRow Row<TRow, TType>(TType type, SoundCatalogue.Recipe recipe)
        where TRow : SoundClipRow<TType>, new()
        where TType : struct, Enum
    {
        string name = type.ToString();
        var row = new TRow { clipType = type, clip = recipe.Render(1f).ToClip(name) };
        if (recipe.Varies)
            row.variants = SoundCatalogue.VariantPitches.Select((p, i) => recipe.Render(p).ToClip($"{name}_{i + 2}")).ToArray();
        return row;
    }
}
