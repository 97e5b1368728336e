using Microsoft.Data.Sqlite;

namespace Tumblebones.Server;

/// <summary>What all the JSON endpoints share: fields in; "code" and "content", or "code" and "msg", out.</summary>
internal static class Protocol
{
    public static void Get(this IEndpointRouteBuilder routes, string path, Func<Fields, object> answer) =>
        routes.MapGet(path, context => Reply(context, fields => Success(answer(fields))));

    public static void Post(this IEndpointRouteBuilder routes, string path, Func<Fields, object> answer) =>
        routes.MapPost(path, context => Reply(context, fields => Success(answer(fields))));

    /// <summary>For a request that has nothing to tell but that it was done.</summary>
    public static void Command(this IEndpointRouteBuilder routes, string path, Action<Fields> act) =>
        routes.Post(path, fields =>
        {
            act(fields);
            return "";
        });

    /// <summary>Sends the whole reply that <paramref name="answer"/> makes, or its refusal.</summary>
    public static async Task Reply(HttpContext context, Func<Fields, object> answer)
    {
        object reply;
        try
        {
            reply = answer(new Fields(context.Request.Query, await ReadForm(context.Request)));
        }
        catch (Refusal refusal)
        {
            // Still HTTP 200: the game takes any other status for a broken network and would retry.
            reply = new { code = refusal.Code, msg = refusal.Message };
        }
        catch (SqliteException failure)
        {
            // A full disk or a failing one: the request did nothing, and the client is told so as for any refusal.
            Console.Error.WriteLine($"The store failed a request to {context.Request.Path}: {failure.Message}");
            reply = new { code = ReplyCode.TryLater, msg = "The server cannot store this now; try again later." };
        }

        await context.Response.WriteAsJsonAsync(reply);
    }

    private static object Success(object content) => new { code = ReplyCode.Success, content };

    private static async Task<IFormCollection?> ReadForm(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? await request.ReadFormAsync() : null;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or NotSupportedException)
        {
            throw new Refusal(ReplyCode.BadRequest, "The request is too large or malformed.");
        }
    }
}
