/*
 * Posts a form or a JSON body and hands the reply to a script's callback. Both requests go through
 * Post, which runs PostSteps as a routine on a TaskRunner, so the caller gets control back before
 * there is a reply.
 */
using System.Collections;

namespace Orvin.Script;

public static partial class LuaHelper
{
    public delegate void WWWDelegate(string text);

    public delegate void WWWJsonDelegate(string text, string? error);

    public static HttpForm CreateWWWForm() => new();

    /// <summary>The callback gets the reply's text, also after a failure, of which it hears nothing.</summary>
    public static void RequestHttpPostForm(string url, HttpForm form, WWWDelegate? callback) =>
        Post(() => HttpRequest.Post(url, form), reply => callback?.Invoke(reply.Text));

    public static void RequestHttpJson(string url, string body, WWWJsonDelegate? callback) =>
        Post(() => HttpRequest.Post(url, GetBytes(body)), reply => callback?.Invoke(reply.Text, reply.Error));

    private static void Post(Func<HttpRequest> make, Action<HttpRequest> onDone) =>
        PersistentService<TaskRunner>.Start("~TaskRunner").StartRoutine(PostSteps(make, onDone));

    private static IEnumerator PostSteps(Func<HttpRequest> make, Action<HttpRequest> onDone)
    {
        // The request is built only once the routine resumes, so fields added to the form before
        // then are still sent.
        yield return null;
        using HttpRequest request = make().Send();
        yield return request;
        // The request is disposed once this returns, so onDone has to read the text and error at
        // once.
        onDone(request);
    }

    private sealed class TaskRunner : ScriptedBehaviour;
}
