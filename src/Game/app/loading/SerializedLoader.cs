/*
 * Answers a load from the json field without any request: empty text gives error code -1, other
 * text is parsed and handed over in the routine's first step.
 */
using System.Collections;
using Vt;

namespace Ruda;

/// <summary>Loads from a text that the scene gives it.</summary>
public sealed class SerializedLoader : MonoGod, ILoader
{
    public string json = "";

    public IEnumerator Load<T>(Action<T> onFinished, Action<long, string> onError)
        where T : class
    {
        if (json.Length == 0)
        {
            onError(-1, "");
        }
        else
        {
            onFinished(Utils.DefaultJsonSerializer.FromJson<T>(json));
        }

        yield break;
    }
}
