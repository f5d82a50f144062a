using System.Collections;

namespace Ruda;

/// <summary>Fetches one of the documents that the game needs to start.</summary>
public interface ILoader
{
    /// <summary>A routine that ends by calling exactly one of the two callbacks; the error one gets a code and a message.</summary>
    IEnumerator Load<T>(Action<T> onFinished, Action<long, string> onError)
        where T : class;
}
