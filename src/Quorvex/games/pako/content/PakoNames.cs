/*
 * Supplies the pool of nicknames: `Asset` spreads the shared array into a new list object on each
 * call, so replacing names in one list leaves `All` unchanged.
 */
namespace Quorvex.Content.Pako;

/// <summary>The invented names the computer hunters wear.</summary>
public static class PakoNames
{
    public static readonly string[] All =
    [
        "Brimble", "Dostaro", "Fenwix", "Gorvane", "Hulsy", "Jaxolin", "Kettrum", "Lomibo", "Murvel", "Nazzik",
        "Oplanth", "Pivvy", "Quendor", "Rastabo", "Skelvin", "Tobrazz", "Ulmora", "Vintrop", "Wexley", "Yarbo",
        "Zindle", "Crumbo", "Drevik", "Flintsy",
    ];

    public static Data_NameList Asset()
    {
        var list = new Data_NameList { names = [.. All] };
        return list;
    }
}
