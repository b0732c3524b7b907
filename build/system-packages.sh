# Sourced by ./play, ./test and the CI, from the root of the repository.

require_command() {
  command -v "$1" >/dev/null || { echo "$2 is needed, and \"$1\" was not found." >&2; exit 1; }
}

is_installed() {
  grep -qx installed <<<"$(dpkg-query --show --showformat='${db:Status-Status}\n' ${1//|/ } 2>/dev/null)"
}

# Installs those of the named Debian packages that are missing; "a|b" takes either. On other systems that is left to the user.
require_packages() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

  local package missing=() elevate=()
  for package in "$@"; do
    is_installed "$package" || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  echo "Installing missing system packages: ${missing[*]}"
  ((EUID == 0)) || elevate=(sudo)
  "${elevate[@]}" apt-get update -qq
  "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get satisfy -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

require_command dotnet "The .NET 10 SDK"
require_command npm "Node.js"

# What SDL loads for the window, OpenGL and sound. ICU and OpenSSL are not listed, as the .NET SDK does not work without them;
# nor is a browser, which only signing in needs, and of which the player may have another.
GAME_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libgl1 "libasound2t64|libasound2")
