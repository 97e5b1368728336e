using System.Globalization;
using System.Numerics;

namespace Tumblebones.Server;

/// <summary>
/// A request's fields, from its form or its query. Asking for one that is missing or malformed refuses the request.
/// </summary>
internal sealed class Fields(IQueryCollection query, IFormCollection? form)
{
    private const int MaxTextLength = OutsideText.MaxLength;

    public string Optional(string name, int maxLength = MaxTextLength)
    {
        var values = form is null ? query[name] : form[name];
        return values.Count <= 1 && values.ToString().Length <= maxLength ? values.ToString() : throw Bad(name);
    }

    /// <summary>A text that is only shown, such as a name: cut as the game cuts it, rather than refused.</summary>
    public string Shown(string name) => OutsideText.Cut(Optional(name, int.MaxValue));

    public string Required(string name, int maxLength = MaxTextLength) =>
        Optional(name, maxLength) is { Length: > 0 } text ? text : throw Bad(name);

    public T Number<T>(string name) where T : INumber<T> =>
        T.TryParse(Required(name), CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) ? value : throw Bad(name);

    public IFormFile File(string name) => form?.Files[name] ?? throw Bad(name);

    private static Refusal Bad(string name) =>
        new(ReplyCode.BadRequest, $"The field \"{name}\" is missing, too long or malformed.");
}
