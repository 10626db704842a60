# Shared by run.sh, test.sh and dev.sh: system packages, and building what is stale.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What a window needs: OpenGL, the X libraries that SDL loads, and fonts for every language.
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
    libfontconfig1 fonts-urw-base35 fonts-noto-core fonts-noto-cjk)
# What it takes to open a window, and press keys in it, where there is no screen.
virtual_screen_packages=(xvfb xauth xdotool)

# Installs the Debian packages that are missing, or names them when it may not. Other systems bring their own.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() package
    for package in "$@"; do
        dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    if [ "$(id -u)" -ne 0 ]; then
        echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
        return 0
    fi
    echo "Installing ${missing[*]} ..." >&2
    { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } \
        >/dev/null || echo "Could not install them; going on without." >&2
}

need_dotnet() {
    command -v dotnet >/dev/null && return 0
    echo "Aerovant needs the .NET 10 SDK, and there is no 'dotnet' on the PATH." >&2
    exit 1
}

# Builds a project or the solution, silently unless it fails.
build() {
    need_dotnet
    local output
    output=$(dotnet build "$root/$1" -c Release -v quiet -nodeReuse:false 2>&1) && return 0
    echo "$output" >&2
    exit 1
}

# Whether a project's last build is newer than every source.
is_fresh() {
    [ -f "$1" ] && [ -z "$(find "$root"/{src,tools,tests,Directory.*} -newer "$1" -print -quit)" ]
}

# Builds a project only if a source is newer than its last build: asking MSBuild would add seconds to every start.
# Two starts at once (a player and his friend on one machine) build one after the other, and the second finds it done.
build_if_stale() {
    local stamp="$root/artifacts/$(basename "$1").built" lock
    is_fresh "$stamp" && return 0
    mkdir -p "$root/artifacts"
    if command -v flock >/dev/null; then
        exec {lock}>"$root/artifacts/.build.lock"
        flock "$lock"
    fi
    if ! is_fresh "$stamp"; then
        echo "Building $(basename "$1") ..." >&2
        touch "$stamp.started"
        build "$1"
        mv "$stamp.started" "$stamp"
    fi
    [ -z "${lock:-}" ] || exec {lock}>&-
}

# Prints the path of a built project's assembly.
assembly_of() {
    echo "$root/artifacts/bin/$1/release/$1.dll"
}
