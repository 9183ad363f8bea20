# Shared by ./play, ./test and ./dev: installs what the machine lacks, and builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The C library on Linux otherwise keeps a heap for each thread that has decoded a picture; the game sets the same limit
# itself, but only once the runtime's first threads have made theirs.
export MALLOC_ARENA_MAX="${MALLOC_ARENA_MAX:-2}"

fail() {
  echo "$*" >&2
  exit 1
}

# need_packages NAME...: Debian packages. Other systems are expected to bring their own.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local name missing=() sudo=()
  for name in "$@"; do
    dpkg-query -W -f '${Status}' "$name" 2>/dev/null | grep -q 'ok installed' || missing+=("$name")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || sudo=(sudo)
  echo "Installing ${missing[*]} ..." >&2
  { "${sudo[@]}" apt-get update -qq &&
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null ||
    fail "Please install: apt-get install ${missing[*]}"
}

need_window() {
  need_packages libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6
}

need_virtual_display() {
  need_window
  need_packages xvfb xauth xdotool openbox
}

# The fonts and motifs that the content build reads.
need_content() {
  cmp -s "$root/content/package-lock.json" "$root/content/node_modules/.installed" && return 0
  command -v npm >/dev/null || need_packages npm
  command -v npm >/dev/null || fail "Please install Node.js with npm."
  (cd "$root/content" && npm ci --no-audit --no-fund --ignore-scripts --loglevel=error >&2) || fail "Please run: npm ci --prefix content"
  cp "$root/content/package-lock.json" "$root/content/node_modules/.installed"
}

# build PROJECT: quiet unless it fails.
build() {
  command -v dotnet >/dev/null || fail "Please install the .NET 10 SDK."
  need_content
  local output
  output=$(dotnet build "$root/$1" -c Release -v quiet -clp:NoSummary 2>&1) || fail "$output"
}
