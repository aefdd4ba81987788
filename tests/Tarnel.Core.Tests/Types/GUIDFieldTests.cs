/*
 * Checks GUIDField, which holds a random identifier and a chosen one, gives the one in use as
 * Value and caches a hash of it. SetUserDefinedID switches to the chosen text, Validate replaces
 * that text when it is empty, and GetHashedGUID repeats its last result until the hash is marked
 * dirty. Expected hashes come from StringToHash, so the tests do not pin its numbers.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.Types;

public partial class GUIDFieldTests
{
    /// <summary>
    /// Accepts lower-case hexadecimal in groups of 8, 4, 4, 4 and 12 digits; the anchors make
    /// braces or other text around it fail.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex IdentifierText();

    [Fact]
    public void A_new_field_holds_a_fresh_random_identifier()
    {
        var a = new GUIDField();
        var b = GUIDField.Default;

        Assert.Matches(IdentifierText(), a.Value);
        Assert.Matches(IdentifierText(), GUIDField.NewGUID());
        Assert.NotEqual(a.Value, b.Value);
        Assert.Equal(a.Value, a.ToString());
        Assert.Equal(a.Value, (string)a);
        Assert.Equal(GUIDField.StringToHash(a.Value), a.GetHashedGUID());
    }

    [Fact]
    public void A_chosen_identifier_becomes_the_value_and_the_hash()
    {
        var field = new GUIDField();
        // Reading the hash first puts the random identifier's hash in the cache, so the test also
        // shows that SetUserDefinedID makes it stale.
        var randomHash = field.GetHashedGUID();

        field.SetUserDefinedID("conveyer-3");

        Assert.Equal("conveyer-3", field.Value);
        Assert.Equal(GUIDField.StringToHash("conveyer-3"), field.GetHashedGUID());
        // The second read checks that the cached answer equals the one just worked out.
        Assert.Equal(GUIDField.StringToHash("conveyer-3"), field.GetHashedGUID());
        Assert.NotEqual(randomHash, field.GetHashedGUID());
    }

    [Fact]
    public void Validate_fills_an_empty_chosen_identifier_and_refreshes_the_hash()
    {
        var field = new GUIDField();
        field.SetUserDefinedID("");
        // This read caches the hash of the empty text, so the last assertion can pass only if
        // Validate drops the cache as well as filling in the value.
        Assert.Equal(GUIDField.StringToHash(""), field.GetHashedGUID());

        field.Validate();

        Assert.Equal("NO_ID", field.Value);
        Assert.Equal(GUIDField.StringToHash("NO_ID"), field.GetHashedGUID());
    }

    [Fact]
    public void Validate_keeps_a_present_random_identifier()
    {
        var field = new GUIDField();
        var before = field.Value;

        field.Validate();

        Assert.Equal(before, field.Value);
    }

    [Fact]
    public void A_copy_takes_the_identifiers_and_which_one_is_used()
    {
        var chosen = new GUIDField();
        chosen.SetUserDefinedID("lot-1");
        var random = new GUIDField();

        Assert.Equal("lot-1", new GUIDField(chosen).Value);
        // No identifier was chosen for this field, so its copy must go on using the random one.
        Assert.Equal(random.Value, new GUIDField(random).Value);
        Assert.Equal(GUIDField.StringToHash("lot-1"), new GUIDField(chosen).GetHashedGUID());
    }

    [Fact]
    public void The_hash_is_worked_out_once_until_it_is_marked_dirty()
    {
        var field = new GUIDField();
        var first = field.GetHashedGUID();
        // The engine's loader writes the stored identifier straight into the field, past every setter.
        typeof(GUIDField).GetField("_guid", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(field, "loaded-identifier");

        // Writing the field by reflection did not mark the hash dirty, so this still gives the old
        // identifier's hash although Value already returns the new text.
        var cached = field.GetHashedGUID();
        field.DirtyHash();
        var fresh = field.GetHashedGUID();

        Assert.Equal("loaded-identifier", field.Value);
        Assert.Equal(first, cached);
        Assert.Equal(GUIDField.StringToHash("loaded-identifier"), fresh);
        Assert.NotEqual(first, fresh);
    }
}
