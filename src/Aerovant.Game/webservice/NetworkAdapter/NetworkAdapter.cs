using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerovant.Game;

/// <summary>
/// The client of the game's web service: one method for each operation. The outcome comes in a later frame, through
/// exactly one of the two callbacks; an operation whose preconditions fail calls neither.
/// </summary>
public partial class NetworkAdapter
{
    private NetworkAdapter()
    {
    }

    public event Action OnNoMoreOnGoingRequests = () => { };

    public static NetworkAdapter Instance => field ??= new NetworkAdapter();

    public int OnGoingRequests
    {
        get;
        set
        {
            field = value;
            if (value == 0)
                OnNoMoreOnGoingRequests();
        }
    }

    /// <summary>Sends an action to the main root, with the identity fields.</summary>
    /// <param name="announce">Tells the chat of a success, before the caller hears of it.</param>
    private void Act<T>(string path, JsonObject body, Action<T>? listReceived, Action<string>? error, Action? announce = null)
        where T : ActionReply<T> =>
        Track(ServerCaller.Instance.PostOrGet(path, body), error, Reading<T>(listReceived is null ? null : (T reply) =>
        {
            announce?.Invoke();
            listReceived(reply);
        }, error));

    /// <summary>Counts an exchange from now until its callback has run, however that ends.</summary>
    private void Track(ServerCall call, Action<string>? error, Action<string>? replied)
    {
        OnGoingRequests++;
        call.Done += (json, failure) =>
        {
            try
            {
                if (json is null)
                    error?.Invoke(failure ?? "");
                else
                    replied?.Invoke(json);
            }
            finally
            {
                OnGoingRequests--;
            }
        };
    }

    /// <summary>Reads a reply into its record, unless nobody wants it. A reply that does not fit is an error.</summary>
    private static Action<string>? Reading<T>(Action<T>? received, Action<string>? error) => received is null ? null : json =>
    {
        T reply;
        try
        {
            reply = ReplyReader.Read<T>(json);
        }
        catch (JsonException problem)
        {
            error?.Invoke("The service's reply could not be read: " + problem.Message);
            return;
        }

        received(reply);
    };
}
