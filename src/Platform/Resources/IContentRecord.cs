using System.Text.Json.Serialization.Metadata;

namespace Platform.Resources;

/// <summary>
/// A record type the catalogue can read from content. It names the source-generated JSON contract it is
/// read with, so loading a record needs no reflection and a type without a contract does not compile.
/// The contract's options are the content rules of <see cref="Storage.JsonText"/>.
/// </summary>
public interface IContentRecord<TSelf> where TSelf : class, IContentRecord<TSelf>
{
    /// <summary>The contract of the record and, through its options, of every record nested in it.</summary>
    static abstract JsonTypeInfo<TSelf> JsonFormat { get; }
}
