# Sourced by ./play and ./test, from the root of the repository.

require_command() {
  command -v "$1" >/dev/null || { echo "$2 is needed, and \"$1\" was not found." >&2; exit 1; }
}

# Installs those of the named Debian packages that are missing. On other systems that is left to the user.
require_packages() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

  local package missing=() elevate=()
  for package in "$@"; do
    dpkg-query --show --showformat='${db:Status-Status}\n' "$package" 2>/dev/null | grep -qx installed || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  echo "Installing missing system packages: ${missing[*]}"
  ((EUID == 0)) || elevate=(sudo)
  "${elevate[@]}" apt-get update -qq
  "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

require_command dotnet "The .NET 10 SDK"
require_command npm "Node.js"

WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1 libgl1-mesa-dri)
