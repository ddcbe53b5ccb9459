/*
 * Converts a challenge to and from its stored record. ChallengeManager calls Serialize on the
 * drawn challenges when it saves a tier; on loading, it clones the definition with the stored id
 * and calls Deserialize on the clone. JSON carries the common numbers and a list of key and value
 * pairs for what one kind of challenge adds. Both methods are virtual, so a subclass can read and
 * write its own pairs.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovari.ChallengeKit;

public abstract partial class Challenge
{
    public virtual JSON Serialize(JSON? json = null)
    {
        json ??= new JSON();
        json.id = id;
        // The property caps the count at the requirement, so 7 out of 5 is stored as 5.
        json.progress = progress;
        json.requirement = requirement;
        json.reward = reward;
        json.redeemed = redeemed;
        return json;
    }

    /// <summary>
    /// The id is not read back, because the clone has it from its definition. Setting progress and
    /// redeemed each triggers the manager's progress event.
    /// </summary>
    public virtual void Deserialize(JSON json)
    {
        progress = json.progress;
        requirement = json.requirement;
        reward = json.reward;
        redeemed = json.redeemed;
    }

    /// <summary>The stored state of one drawn challenge.</summary>
    public sealed class JSON : IJsonOnDeserialized
    {
        /// <summary>
        /// A record without a required property fails to read, which sends it to ChallengeManager's
        /// salvage and does not let a default pass for a stored value.
        /// </summary>
        [JsonRequired]
        public string id { get; set; } = "";

        [JsonRequired]
        public int progress { get; set; }

        [JsonRequired]
        public int requirement { get; set; }

        [JsonRequired]
        public int reward { get; set; }

        [JsonRequired]
        public bool redeemed { get; set; }

        [JsonRequired]
        public List<Datum> data { get; set; } = [];

        /// <summary>What a later version stores beside, kept with a challenge that this version does not know.</summary>
        [JsonExtensionData]
        public Dictionary<string, JsonElement>? later { get; set; }

        /// <summary>
        /// A key that was not stored gives an empty string and not null.
        /// </summary>
        public string GetDatum(string key) => Find(key)?.value ?? "";

        public void SetDatum(string key, string value)
        {
            if (Find(key) is { } datum)
                datum.value = value;
            else
                data.Add(new Datum { key = key, value = value });
        }

        /// <summary>
        /// Null entries are refused at loading because Find reads the key of the entries it passes.
        /// </summary>
        void IJsonOnDeserialized.OnDeserialized() => StoredJson.RefuseNulls(data);

        /// <summary>
        /// Case is ignored, so setting "Mode" after "mode" changes the same entry, which keeps its
        /// first spelling.
        /// </summary>
        private Datum? Find(string key) => data.Find(datum => datum.key.Equals(key, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Something that one kind of challenge stores beside the counts.</summary>
    public sealed class Datum
    {
        [JsonRequired]
        public string key { get; set; } = "";

        [JsonRequired]
        public string value { get; set; } = "";
    }
}
