using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Portal;

/// <summary>The disciplines, years and course units that the server offers. Filled once, then only read.</summary>
public sealed class ThemeCatalog
{
    /// <summary>In the order of the reply.</summary>
    public PortalDisciplinePartialData[] Disciplines { get; private set; } = [];

    public PortalDisciplinePartialDictionary DisciplinesById { get; private set; } = [];

    public async Task LoadJson(string json)
    {
        DisciplinesById = (await JsonTools.TryDeserializeAsync<PortalDisciplinePartialDictionary>(json)).Required("the catalog");
        Disciplines = WithoutNulls(DisciplinesById.Values);
        foreach (var discipline in Disciplines)
        {
            discipline.Years = WithoutNulls(YearsOf(discipline));
            foreach (var year in discipline.Years)
                year.Ues = WithoutNulls(UesOf(year));
        }
        FixYearsId();
    }

    /// <summary>
    /// Disciplines share year ids, and progress is keyed by id: each year gets its discipline's id as a prefix.
    /// </summary>
    public void FixYearsId()
    {
        foreach (var discipline in Disciplines)
        {
            foreach (var year in YearsOf(discipline))
                year.Id = $"{discipline.Id}-{year.Id}";
        }
    }

    /// <param name="step">How many addresses to gather per frame; 0 for all at once.</param>
    public async Task<List<UeAddress>> GetAllUeAsync(int step, CancellationToken cancellation = default)
    {
        var all =
            from discipline in Disciplines
            from year in YearsOf(discipline)
            from ue in UesOf(year)
            select new UeAddress(discipline, year, ue);
        List<UeAddress> gathered = [];
        foreach (var address in all)
        {
            if (step != 0 && gathered.Count > 0 && gathered.Count % step == 0)
                await Wait.NextFrame(cancellation);
            gathered.Add(address);
        }
        return gathered;
    }

    private static PortalYearPartialData[] YearsOf(PortalDisciplinePartialData discipline) =>
        discipline.Years.Required($"the years of {discipline.Id}");

    private static PortalUePartialData[] UesOf(PortalYearPartialData year) => year.Ues.Required($"the units of {year.Id}");

    private static T[] WithoutNulls<T>(IEnumerable<T> entries) => [.. entries.OfType<T>()];
}
