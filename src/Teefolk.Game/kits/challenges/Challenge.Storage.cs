using System.Text.Json.Serialization;

namespace Tovari.ChallengeKit;

public abstract partial class Challenge
{
    public virtual JSON Serialize(JSON? json = null)
    {
        json ??= new JSON();
        json.id = id;
        json.progress = progress;
        json.requirement = requirement;
        json.reward = reward;
        json.redeemed = redeemed;
        return json;
    }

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
        public string id { get; set; } = "";
        public int progress { get; set; }
        public int requirement { get; set; }
        public int reward { get; set; }
        public bool redeemed { get; set; }
        public List<Datum> data { get; set; } = [];

        public string GetDatum(string key) => Find(key)?.value ?? "";

        public void SetDatum(string key, string value)
        {
            if (Find(key) is { } datum)
                datum.value = value;
            else
                data.Add(new Datum { key = key, value = value });
        }

        void IJsonOnDeserialized.OnDeserialized() => StoredJson.RefuseNulls(data);

        private Datum? Find(string key) => data.Find(datum => datum.key.Equals(key, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Something that one kind of challenge stores beside the counts.</summary>
    public sealed class Datum
    {
        public string key { get; set; } = "";
        public string value { get; set; } = "";
    }
}
