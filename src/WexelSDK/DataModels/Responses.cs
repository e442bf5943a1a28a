namespace WexelSDK.DataModels;

public sealed class UserResponse
{
    public string user_id = "";
    public ComplianceContent? compliance_content = new();
    public string country_code = "";
    public bool is_first_open;
}

/// <summary>The texts and links of the consent pop-up.</summary>
public sealed class ComplianceContent
{
    public string header = "";
    public string content = "";
    public string tos_text = "";
    public string pp_text = "";
    public string tos_url = "";
    public string pp_url = "";
    public string ok_text = "";
}

/// <summary>The answer to INIT, and the content of the cache file.</summary>
public sealed class InitResponse
{
    public List<RemoteConfigData?> configs = [];
    public string user_tag = BaseData.NoTag;
    public string ab_test_id = "";
    public bool update_ab;
    public bool is_debug;
}

public sealed class RemoteConfigData
{
    public string key = "";
    public string value = "";
}
