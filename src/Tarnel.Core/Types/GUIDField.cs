namespace tarnel.Core.Runtime;

/// <summary>
/// An identifier: a random one, or one a person chose. The hash is the runtime's string hash, which differs between
/// runs of the program, so it is never stored.
/// </summary>
[Serializable]
public class GUIDField
{
    private const string NoId = "NO_ID";

    private string? _guid;
    private string? _userDefinedId;
    private bool _usingUserDefinedId;
    [NonSerialized] private bool _hashCached;
    [NonSerialized] private int _hash;

    public GUIDField()
    {
        _guid = NewGUID();
        _usingUserDefinedId = false;
        _userDefinedId = NoId;
    }

    public GUIDField(GUIDField field)
    {
        _guid = field._guid;
        _userDefinedId = field._userDefinedId;
        _usingUserDefinedId = field._usingUserDefinedId;
    }

    public static GUIDField Default => new();

    /// <summary>32 lower-case hexadecimal digits in groups of 8, 4, 4, 4 and 12.</summary>
    public static string NewGUID() => Guid.NewGuid().ToString("D");

    public string Value => (_usingUserDefinedId ? _userDefinedId : _guid) ?? "";

    public void SetUserDefinedID(string value)
    {
        _userDefinedId = value;
        _usingUserDefinedId = true;
        _hashCached = false;
    }

    /// <summary>Fills a missing chosen identifier with "NO_ID" and a missing random one with a new identifier.</summary>
    public void Validate()
    {
        if (string.IsNullOrEmpty(_userDefinedId))
        {
            _userDefinedId = NoId;
            _hashCached = false;
        }
        if (string.IsNullOrEmpty(_guid))
        {
            _guid = NewGUID();
            _hashCached = false;
        }
    }

    public int GetHashedGUID()
    {
        if (_hashCached) return _hash;
        _hashCached = true;
        _hash = StringToHash(Value);
        return _hash;
    }

    public static int StringToHash(string str) => str.GetHashCode();

    public void DirtyHash() => _hashCached = false;

    public override string ToString() => Value;

    public static implicit operator string(GUIDField field) => field.Value;
}
