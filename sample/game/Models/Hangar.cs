/*
 * Fills the screen's model from the database and passes the player's choices on. Load restores the
 * pilot's settings, lists the planes, selects one and offers the languages. From then on a click
 * on a row goes through Choose, and a new language index switches the language before
 * LanguageChanged is raised.
 */
using Tresk.Engine;
using Tresk.GameFramework;
using UIBinding;
using SqliteHelper = SqliteORM.SqliteHelper;

namespace Tresk.Sample;

/// <summary>The screen's model. A binding's path "Chosen.Name" leads to <c>Chosen.NameProperty</c>.</summary>
public sealed class Hangar : ComponentContext
{
    public TextAsset RatingScript = null!;

    private readonly SystemLanguage[] _languages = [.. LanguageManager.SupportedLanguages.Keys];

    public event Action? LanguageChanged;

    public Pilot Pilot => Get<Pilot>()!;
    public Uplink Uplink => Get<Uplink>()!;
    public PlaneSheet Chosen { get; } = new();
    public Collection<PlaneItem> Planes { get; } = new();
    public IntProperty PlaneCountProperty { get; } = new();

    /// <summary>From 1 at the top of the list to 0 at its end.</summary>
    public Property<float> ScrollProperty { get; } = new(1);

    public Property<List<OptionData>> LanguagesProperty { get; } = new();
    public IntProperty LanguageProperty { get; } = new();
    public Property<string> VersionProperty { get; } = new();

    public void Load(SqliteHelper database)
    {
        // Comes first, because LoadPlanes looks for the row whose id equals the restored
        // PlaneProperty.
        Pilot.Load(database);
        LoadPlanes(database);
        OfferLanguages();
        VersionProperty.SetValue($"v{GameConfig.Version}  ·  {ResourcePackageUtils.DefaultPackage!.Version}");
    }

    private void LoadPlanes(SqliteHelper database)
    {
        // The highest level leads, so that plane is the fallback when the saved id matches no row.
        using (var rows = database.ExecuteQuery("SELECT * FROM plane ORDER BY Level DESC, id"))
        {
            while (rows.Read())
            {
                var plane = new PlaneRecord();
                plane.Import(rows);
                Planes.Add(new(plane));
            }
        }

        PlaneCountProperty.SetValue(Planes.Count);

        // The script's first result is the rating function. The handler must be attached before
        // the click below, or the first plane would not reach the sheet.
        var rate = (LuaReference)LuaEnvManager.Inst!.Env.Run(RatingScript.Text, RatingScript.Name)[0]!;
        Planes.OnItemSelect += item => Choose((PlaneItem)item, rate);
        (Planes.Items.Find(item => item.Plane.id == Pilot.PlaneProperty.Value) ?? Planes.GetItem(0))?.ClickItem();
    }

    private void Choose(PlaneItem item, LuaReference rate)
    {
        (Planes.LastSelectedItem as PlaneItem)?.IsChosenProperty.SetValue(false);
        // Follows the clearing above, so choosing the same row again leaves it marked.
        item.IsChosenProperty.SetValue(true);
        Chosen.Show(item, rate);
        Pilot.PlaneProperty.SetValue(item.Plane.id);
    }

    private void OfferLanguages()
    {
        LanguagesProperty.SetValue([.. LanguageManager.SupportedLanguages.Values.Select(name => new OptionData(name))]);
        // Set before the handler is attached, so the starting index does not raise
        // LanguageChanged. It is -1 if the current language is not offered.
        LanguageProperty.SetValue(Array.IndexOf(_languages, LanguageManager.CurrentLanguage));
        LanguageProperty.OnChange += _ =>
        {
            LanguageManager.Inst!.SetLanguage(_languages[LanguageProperty.Value]);
            LanguageChanged?.Invoke();
        };
    }
}
